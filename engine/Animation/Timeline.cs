namespace Engine;

/// <summary>A staged sequence: tracks that may reach all over the scene, and calls at set times.</summary>
public sealed class Timeline : PosePlayer, IChecksContent
{
    [Designer] Tracks tracks = Tracks.None;
    [Designer] Dictionary<float, DesignerEvent> events = [];
    [Designer] float? length;
    [Designer] bool loop;
    [Designer] bool playOnStart;
    [Designer] DesignerEvent onFinished = new();

    public float Length => length ??= events.Keys.Append(tracks.Length).Max();

    /// <summary>Seconds since the start.</summary>
    public float Position { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Goes on from where it is, or starts again once it has ended.</summary>
    public void Play()
    {
        if (Position >= Length)
            Position = 0;
        IsPlaying = true;
    }

    /// <summary>Shows that moment at once. The calls on the way are not made.</summary>
    public void Seek(float seconds)
    {
        Position = Math.Clamp(seconds, 0, Length);
        Pose.Add(tracks, Position, Position, 1);
        Pose.Apply();
    }

    protected internal override void OnEnable()
    {
        if (playOnStart)
            Play();
    }

    internal override void Animate(float seconds)
    {
        if (!IsPlaying)
            return;

        float from = Position, to = from + seconds;
        bool ends = !loop && to >= Length;
        Seek(loop && Length > 0 ? Maths.Repeat(to, Length) : to);
        IsPlaying = !ends;
        foreach (var (time, calls) in events)
            if (Clip.Passes(time, from, ends ? float.MaxValue : to, loop ? Length : 0))
                calls.Raise();
        if (ends)
            onFinished.Raise();
    }

    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        tracks.CheckTargets(node, reader);
        if (events.Keys.Any(time => time > Length))
            reader.Report(node["events"]!, "an event lies after the timeline's end");
    }
}
