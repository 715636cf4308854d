namespace Engine;

/// <summary>The active scene's sky, ambient light, haze and lightmaps. Each scene starts with the defaults.</summary>
public sealed class Lighting
{
    public static Lighting Current => World.Service<Holder>().Lighting;

    public static Colour UsualAmbient => new(0.68f, 0.71f, 0.84f);

    Material? ownSky;

    public Material? SkyMaterial { get; set; }

    /// <summary>The light from above that reaches everything: the colour of shadows.</summary>
    public Colour Ambient { get; set; } = UsualAmbient;

    public float HazeStart { get; set; }

    /// <summary>Metres at which the haze is thickest; 0 for no haze.</summary>
    public float HazeEnd { get; set; }

    /// <summary>Pictures of the level from above, in which mid-grey changes nothing.</summary>
    public Texture[] Lightmaps { get; set; } = [];

    /// <summary>The x and z that the lightmaps cover.</summary>
    public Rect LightmapArea { get; set; } = new(-50, -50, 100, 100);

    public LightmapsMode LightmapsMode { get; set; }

    /// <summary>A lightmapped material. Things without a lightmap take its light at their corners, blended as it is.</summary>
    public Material? LightProbes { get; set; }

    /// <summary>
    /// The scene's own copy of its sky, which may be changed without touching other scenes. It is made on first use and
    /// replaces the sky; whatever changes the sky later shares it.
    /// </summary>
    public Material? OwnSky
    {
        get
        {
            if (SkyMaterial.OrNull() is { } sky && sky != ownSky)
                SkyMaterial = ownSky = sky.Copy();
            return ownSky.OrNull();
        }
    }

    sealed class Holder : WorldService
    {
        public Lighting Lighting { get; private set; } = new();

        protected internal override void OnSceneEnded() => Lighting = new();
    }
}

/// <summary>A directional lightmap's light comes from above, so it is weaker on walls than on floors.</summary>
public enum LightmapsMode { NonDirectional, Directional }
