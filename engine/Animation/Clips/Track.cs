/*
 * Reads one track from content and works out its value at any time. The constructor sorts the
 * entries into keys, wave, spin and settings, then splits the name into an object path and a
 * property. ValueAt adds the parts up, starting from the rest value if there are no keys.
 */
namespace Engine;

/// <summary>What one property of one object does over time: keys, a wave and a steady spin, added up.</summary>
sealed class Track
{
    readonly Keys? keys;
    /// <summary>
    /// The wave swings this far to either side, and the spin is the change per period: 360 with a
    /// period of 2 adds 180 a second.
    /// </summary>
    readonly Vector4 wave, spin;
    /// <summary>
    /// The phase counts in periods: 0.25 starts the wave at its peak.
    /// </summary>
    readonly float period = 1, phase;

    public Track(ContentEntry written, ContentReader reader)
    {
        Written = written.Key;
        List<(float, Vector4)> points = [];
        var ease = Ease.Smooth;
        bool absolute = false;
        // A bare value counts as a single key at time 0.
        foreach (var entry in written.Value.IsMap ? written.Value.Entries : [new(Written.With("0"), written.Value)])
            switch (entry.Name)
            {
                case "wave": wave = Keys.ReadValue(entry.Value, reader, fourth: 0); break;
                case "spin": spin = Keys.ReadValue(entry.Value, reader, fourth: 0); break;
                case "period": period = entry.Value.Number(); break;
                case "phase": phase = entry.Value.Number(); break;
                case "ease": ease = reader.Read<Ease>(entry.Value); break;
                case "absolute": absolute = reader.Read<bool>(entry.Value); break;
                case var text when float.TryParse(text, out float time):
                    points.Add((time, Keys.ReadValue(entry.Value, reader)));
                    break;
                default:
                    throw entry.Key.Mistake($"{entry.Key} is neither a time nor wave, spin, period, phase, ease or absolute");
            }
        if (period <= 0)
            throw written.Value.Mistake("a period must be above 0");

        // Without a slash the index is -1, so the path is empty and the whole name is the
        // property.
        int slash = written.Name.LastIndexOf('/');
        Path = written.Name[..(slash + 1)];
        Property = AnimatedProperty.Read(Written.With(written.Name[(slash + 1)..]), absolute, reader);
        keys = points.Count > 0 ? new Keys(points, Property.IsSwitch ? Ease.Step : ease) : null;
        // Keys up to 2 with a wave of period 3 give a length of 3.
        Length = Math.Max(keys?.End ?? 0, wave != default || spin != default ? period : 0);
    }

    public ContentNode Written { get; }
    public string Path { get; }
    public AnimatedProperty Property { get; }
    public float Length { get; }

    /// <summary>Waves and spins follow the time that has elapsed, so they run on evenly where the keys loop.</summary>
    public Vector4 ValueAt(float keyTime, float elapsed, Vector4 rest) =>
        (keys?.ValueAt(keyTime) ?? rest) + wave * MathF.Sin((elapsed / period + phase) * MathF.Tau) + spin * (elapsed / period);
}
