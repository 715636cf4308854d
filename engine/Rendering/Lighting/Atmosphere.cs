namespace Engine;

/// <summary>Sets the scene's <see cref="Lighting"/> when it is enabled. Put it first in the scene.</summary>
public sealed class Atmosphere : Component
{
    [Designer] Material? sky;
    [Designer] Colour ambient = Lighting.UsualAmbient;
    [Designer] float hazeStart = 25;
    [Designer] float hazeEnd = 220;
    [Designer] Texture[] lightmaps = [];
    [Designer] Rect lightmapArea = new(-50, -50, 100, 100);
    [Designer] Material? lightProbes;

    protected internal override void OnEnable()
    {
        var lighting = Lighting.Current;
        (lighting.SkyMaterial, lighting.Ambient) = (sky, ambient);
        (lighting.HazeStart, lighting.HazeEnd) = (hazeStart, hazeEnd);
        (lighting.Lightmaps, lighting.LightmapArea, lighting.LightProbes) = (lightmaps, lightmapArea, lightProbes);
    }
}
