namespace Engine;

/// <summary>The light of one picture, as the shaders take it.</summary>
public sealed class Illumination
{
    public const int MostLampsPerDraw = 6;

    // What a white sun adds to the usual ambient light. That is cool, so the two together come out a warm white.
    static readonly Vector3 SunShare = new(0.44f, 0.385f, 0.19f);

    readonly List<Light> lamps = [];
    readonly List<ReflectionProbe> reflections = [];
    Vector3 eye;
    bool vertexLit;

    public Lighting Scene { get; private set; } = null!;
    public Vector3 TowardsSun { get; private set; }
    public Vector3 Sunlight { get; private set; }
    public Colour HazeColour { get; private set; }

    /// <summary>Its product with a position is the haze there.</summary>
    public Vector4 HazePlane { get; private set; }

    /// <summary>None where nothing casts any.</summary>
    public SunShadows? Shadows { get; private set; }

    public bool SoftShadows { get; private set; }

    /// <summary>Fills the span with the nearest point lights that reach a box, and says how many there are.</summary>
    public int LampsFor(Bounds bounds, Span<Lamp> chosen, out bool perPixel)
    {
        int count = 0;
        perPixel = false;
        foreach (var lamp in lamps)
        {
            var place = lamp.Transform.Position;
            if (count == chosen.Length || Vector3.Distance(bounds.ClosestPoint(place), place) >= lamp.Range)
                continue;

            chosen[count++] = new(new(place, 1 / (lamp.Range * lamp.Range)), lamp.Colour.ToVector() * lamp.Intensity);
            perPixel |= IsPerPixel(lamp);
        }
        return count;
    }

    /// <summary>The picture of the nearest reflection probe.</summary>
    public Texture? ReflectionAt(Vector3 point)
    {
        (Texture? Picture, float Distance) nearest = (null, float.MaxValue);
        foreach (var probe in reflections)
            if (Vector3.Distance(probe.Transform.Position, point) is var distance && distance < nearest.Distance)
                nearest = (probe.Picture, distance);
        return nearest.Picture;
    }

    internal void Gather(Camera camera)
    {
        (Scene, eye, vertexLit) = (Lighting.Current, camera.Transform.Position, camera.RenderPath == RenderPath.VertexLit);
        var sun = GatherLights();
        TowardsSun = -sun?.Transform.Forward ?? Vector3.Up;
        Sunlight = sun is null ? default : sun.Colour.ToVector().AsVector3() * sun.Intensity * SunShare;

        bool shadowed = sun is { Shadows: not LightShadows.None } && IsPerPixel(sun) && Quality.Current.ShadowMapSize > 0;
        Shadows = shadowed ? World.Service<SunShadows>() : null;
        Shadows?.Aim(sun!, camera);
        SoftShadows = sun?.Shadows == LightShadows.Soft && Quality.Current.SoftShadows;

        var ahead = camera.Transform.Forward;
        HazeColour = Scene.SkyMaterial.OrNull() is { } sky ? HorizonOf(sky) : camera.Background;
        HazePlane = Scene.HazeEnd > Scene.HazeStart
            ? new Vector4(ahead, -Vector3.Dot(ahead, eye) - Scene.HazeStart) / (Scene.HazeEnd - Scene.HazeStart)
            : default;

        reflections.Clear();
        foreach (var probe in World.Running<ReflectionProbe>())
            if (probe.Picture.Exists())
                reflections.Add(probe);
    }

    /// <summary>The same blend as the sky shader's.</summary>
    static Colour HorizonOf(Material sky)
    {
        float night = sky.GetFloat("_Blend");
        var dusk = sky.GetColour("_Dusk");
        var horizon = Colour.Lerp(sky.GetColour("_Horizon"), sky.GetColour("_NightHorizon"), night);
        return Colour.Lerp(horizon, dusk, 4 * night * (1 - night) * dusk.A) * sky.GetColour("_Tint") * sky.MainColour;
    }

    bool IsPerPixel(Light light) => !vertexLit && light.RenderMode switch
    {
        LightRenderMode.Auto => Quality.Current.PixelLights,
        var mode => mode == LightRenderMode.PerPixel,
    };

    /// <summary>Lines up the lamps, nearest first, and returns the sun.</summary>
    Light? GatherLights()
    {
        Light? sun = null;
        lamps.Clear();
        foreach (var light in World.Running<Light>())
            if (light.Kind == LightKind.Sun && light.Intensity > (sun?.Intensity ?? 0))
                sun = light;
            else if (light is { Kind: LightKind.Point, Intensity: > 0 })
                lamps.InsertInOrder(light, eye, static (lamp, eye) => Vector3.DistanceSquared(lamp.Transform.Position, eye));
        return sun;
    }
}

/// <summary>A point light: its place with one over its squared range, and its light.</summary>
public readonly record struct Lamp(Vector4 Place, Vector4 Light);
