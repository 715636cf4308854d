namespace Engine;

/// <summary>How much the picture may cost. It starts at what suits the device.</summary>
public static class Quality
{
    public const int Plain = 0, Fast = 1, Good = 2;

    static readonly QualityLevel[] Levels =
    [
        new("Plain", ShadowMapSize: 0, SoftShadows: false, ShadowTriangles: 0, PixelLights: false, Edges.Jagged),
        new("Fast", ShadowMapSize: 2048, SoftShadows: false, ShadowTriangles: 8000, PixelLights: true, Edges.Filtered),
        new("Good", ShadowMapSize: 2048, SoftShadows: true, ShadowTriangles: 1_000_000, PixelLights: true, Edges.Sampled),
    ];

    /// <summary>From <see cref="Plain"/> to <see cref="Good"/>; a change shows in the next picture.</summary>
    public static int Level
    {
        get => World.Service<Choice>().Level;
        set => World.Service<Choice>().Level = Math.Clamp(value, Plain, Good);
    }

    /// <summary>The level that suits the device.</summary>
    public static int Usual => Graphics.Device is { IsSoftware: true } ? Fast : Good;

    public static QualityLevel Current => Levels[Level];

    sealed class Choice : WorldService
    {
        public int Level { get; set; } = Usual;
    }
}

public sealed record QualityLevel(
    string Name,
    int ShadowMapSize,
    bool SoftShadows,
    int ShadowTriangles,
    bool PixelLights,
    Edges Edges);

/// <summary>
/// Filtered edges are blurred along their length, while the device has time to spare. Sampled ones are drawn at four
/// places a pixel.
/// </summary>
public enum Edges { Jagged, Filtered, Sampled }
