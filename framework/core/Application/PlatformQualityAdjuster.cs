namespace KorvaneGames.Common;

/// <summary>Applies the first entry for this platform when its scene starts.</summary>
public sealed class PlatformQualityAdjuster : Component
{
    /// <summary>The game is made for a headset, and its scenes are tuned under that platform's name.</summary>
    const Platforms CurrentPlatform = Platforms.Android;

    [Designer] public PlatformAdjustments[] Adjustments = [];

    protected override void OnFirstFrame()
    {
        Log.Info("Current platform is " + CurrentPlatform);
        if (Array.Find(Adjustments, each => each.Platform == CurrentPlatform) is not { } entry)
            return;

        Log.Info("Adjusting quality settings for " + CurrentPlatform);
        refuse(entry.EnableBloom, "Bloom");
        if (entry.EnableSSAO.change)
            Utils.EnableSSAO(entry.EnableSSAO.enable);
        refuse(entry.EnableVignette, "Vignette");
        if (entry.EnableFilmicTonemapping.change)
            Utils.EnableFilmicTonemapping(entry.EnableFilmicTonemapping.enable);
        refuse(entry.EnableAntiAliasing, "Anti-aliasing");
        if (entry.ChangeQualityLevel)
            Quality.Level = entry.QualityLevel;
        if (entry.ChangeTargetFramerate)
            Screen.TargetFrameRate = entry.TargetFramerate;
    }

    static void refuse(QualityAdjustment adjustment, string effect)
    {
        if (adjustment.change)
            throw new NotImplementedException($"{effect} cannot be adjusted");
    }
}
