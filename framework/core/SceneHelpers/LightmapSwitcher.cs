namespace KorvaneGames.Common;

/// <summary>Sets the scene's lightmaps mode on its first frame.</summary>
public sealed class LightmapSwitcher : Component
{
    [Designer] public LightmapsMode MobileLightmapMode;

    protected override void OnFirstFrame() => Lighting.Current.LightmapsMode = MobileLightmapMode;
}
