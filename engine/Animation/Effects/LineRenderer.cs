namespace Engine;

/// <summary>A line through given points: a beam, a string, a circle.</summary>
public sealed class LineRenderer : Ribbon
{
    [Designer] public List<Vector3> Points { get; private set; } = [];

    /// <summary>Otherwise the points are in the object's own space.</summary>
    [Designer] public bool WorldSpace { get; set; } = true;

    /// <summary>New points lie at the origin.</summary>
    public int PointCount
    {
        get => Points.Count;
        set
        {
            while (Points.Count < value)
                Points.Add(Vector3.Zero);
            Points.RemoveRange(value, Points.Count - value);
        }
    }

    private protected override int KnotCount => Points.Count;

    private protected override (Vector3 Position, float Along) Knot(int index) =>
        (WorldSpace ? Points[index] : Transform.ToWorld(Points[index]), index / (Points.Count - 1f));
}
