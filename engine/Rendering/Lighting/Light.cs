namespace Engine;

/// <summary>The sun, which shines along its object's forward, or a lamp. Of several suns the brightest counts.</summary>
public sealed class Light : Component
{
    [Designer] public LightKind Kind { get; set; }
    [Designer] public Colour Colour { get; set; } = new(1, 0.96f, 0.86f);

    /// <summary>At 1, a sunlit surface shows about its own colour.</summary>
    [Designer] public float Intensity { get; set; } = 1;

    /// <summary>How many metres a point light reaches.</summary>
    [Designer] public float Range { get; set; } = 6;

    /// <summary>Only the sun casts any.</summary>
    [Designer] public LightShadows Shadows { get; set; } = LightShadows.Soft;

    /// <summary>How many metres around the camera the sun's shadows reach. Fewer make them finer.</summary>
    [Designer] public float ShadowDistance { get; set; } = 35;

    [Designer] public LightRenderMode RenderMode { get; set; }
}

public enum LightKind { Sun, Point }

public enum LightShadows { None, Hard, Soft }

/// <summary>Where a light is worked out; left alone, the quality level decides. A sun per vertex casts no shadows.</summary>
public enum LightRenderMode { Auto, PerPixel, PerVertex }
