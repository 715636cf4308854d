namespace Engine;

/// <summary>A movement that any object with the right children can play, with named events at set times.</summary>
public sealed class Clip : Asset
{
    [Designer] string? name;
    [Designer] float? length;
    [Designer] Dictionary<float, string> events = [];

    [Designer] public bool Loop { get; private set; }
    [Designer] internal Tracks Tracks { get; private set; } = Tracks.None;

    /// <summary>Unless one is given, the name of its file.</summary>
    public string Name => name ??= Path.GetFileName(AssetName);

    /// <summary>In seconds; unless given, up to the last key, event or full wave.</summary>
    public float Length => length ??= events.Keys.Append(Tracks.Length).Max();

    /// <summary>Whether a step from one time up to another passes a moment, which recurs if there is a period.</summary>
    internal static bool Passes(float moment, float from, float to, float period) => period > 0
        ? MathF.Ceiling((from - moment) / period) != MathF.Ceiling((to - moment) / period)
        : from <= moment != to <= moment;

    /// <summary>Reports tracks that find nothing to move, and calls that wait for an event which no clip has.</summary>
    internal static void CheckUse(IReadOnlyList<Clip> clips, IEnumerable<string> awaited, ContentNode user, ContentReader reader)
    {
        foreach (var clip in clips)
            clip.Tracks.CheckTargets(user, reader);
        foreach (string missing in awaited.Except(clips.SelectMany(clip => clip.events.Values)))
            reader.Report(user["on"]!, $"no clip here has the event '{missing}'");
    }

    internal void RaiseEvents(float from, float to, Dictionary<string, DesignerEvent> listeners)
    {
        foreach (var (time, eventName) in events)
            if (Passes(time, from, to, Loop ? Length : 0) && listeners.TryGetValue(eventName, out var calls))
                calls.Raise();
    }
}
