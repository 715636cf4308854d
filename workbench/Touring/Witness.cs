namespace Workbench;

/// <summary>
/// Listens through a play, and for every line that names something, looks whether the child sees it at some moment while the
/// line is spoken, from wherever the child stands and looks then.
/// </summary>
public sealed class Witness : IDisposable
{
    readonly Playthrough play;
    readonly Dictionary<AudioClip, (Naming Naming, int Hearing)> speaking = [];

    public Witness(Playthrough play)
    {
        this.play = play;
        play.Stepped += Look;
    }

    /// <summary>Each line heard, once for each time it began, with null where its thing was seen (so far, if it goes on).</summary>
    public List<(string Line, string? Fault)> Heard { get; } = [];

    public IEnumerable<string> Faults => Heard.Where(each => each.Fault is not null).Select(each => $"{each.Line}: {each.Fault}");

    public void Dispose() => play.Stepped -= Look;

    void Look()
    {
        var playing = Sound.Playing.ToHashSet();
        foreach (var ended in speaking.Keys.Where(clip => !playing.Contains(clip)).ToList())
            speaking.Remove(ended);

        foreach (var clip in playing)
        {
            if (!speaking.TryGetValue(clip, out var watched))
            {
                if (Naming.Of(clip) is not { } naming)
                    continue;
                watched = speaking[clip] = (naming, Heard.Count);
                Heard.Add((naming.Line, "nothing was looked at"));
            }
            if (Heard[watched.Hearing].Fault is not null)
                Heard[watched.Hearing] = (watched.Naming.Line, FaultNow(watched.Naming));
        }
    }

    /// <summary>Null once any of the named things is seen; else why the nearest is not, and from where.</summary>
    static string? FaultNow(Naming naming)
    {
        var eyes = Camera.Main?.Transform.Position ?? default;
        var things = naming.Things().OrderBy(thing => Vector3.Distance(thing.Transform.Position, eyes)).ToList();
        if (things.Count == 0)
            return "there is nothing of that name";

        var faults = things.Select(thing => Sight.Fault(thing, naming.LeadsTheWay)).ToList();
        return faults.Contains(null) ? null : $"{faults[0]}, seen from {eyes.X:0.0}, {eyes.Y:0.0}, {eyes.Z:0.0} in {Scenes.Active.Name}";
    }
}
