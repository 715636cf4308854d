namespace Engine;

/// <summary>A ribbon that starts at its moving object and ends where that was a moment ago.</summary>
public sealed class TrailRenderer : Ribbon
{
    const float Spacing = 0.1f;

    [Designer] float seconds = 0.5f;

    // The oldest comes first.
    readonly List<(Vector3 Position, float Time)> marks = [];

    private protected override int KnotCount => marks.Count + 1;

    public void Clear() => marks.Clear();

    protected internal override void OnDisable() => Clear();

    protected internal override void OnLateFrame()
    {
        while (marks.Count > 0 && Time.Now - marks[0].Time > seconds)
            marks.RemoveAt(0);
        if (marks.Count == 0 || Vector3.Distance(marks[^1].Position, Transform.Position) >= Spacing)
            marks.Add((Transform.Position, Time.Now));
    }

    private protected override (Vector3 Position, float Along) Knot(int index) =>
        index == 0 ? (Transform.Position, 0) : (marks[^index].Position, Maths.Clamp01((Time.Now - marks[^index].Time) / seconds));
}
