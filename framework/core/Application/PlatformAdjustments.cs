/*
 * Holds designer-set data that PlatformQualityAdjuster reads: it applies the first entry whose
 * Platform is Android, so one left at the default StandaloneWin has no effect.
 */
namespace KorvaneGames.Common;

public enum Platforms { WebPlayer, StandaloneWin, StandaloneOSX, iOS, Android, WebGL }

/// <summary>Whether to touch an effect, and the state to give it.</summary>
public sealed class QualityAdjustment
{
    [Designer] public bool change;
    [Designer] public bool enable;
}

/// <summary>The quality settings for one platform.</summary>
public sealed class PlatformAdjustments
{
    [Designer] public Platforms Platform = Platforms.StandaloneWin;
    /// <summary>
    /// Bloom, vignette and anti-aliasing must keep change false: the adjuster throws on true, and
    /// the settings it handles after that are not applied.
    /// </summary>
    [Designer] public QualityAdjustment EnableBloom = new();
    [Designer] public QualityAdjustment EnableSSAO = new();
    [Designer] public QualityAdjustment EnableFilmicTonemapping = new();
    [Designer] public QualityAdjustment EnableVignette = new();
    [Designer] public QualityAdjustment EnableAntiAliasing = new();
    [Designer] public bool ChangeQualityLevel;
    [Designer] public int QualityLevel;
    [Designer] public bool ChangeTargetFramerate;
    [Designer] public int TargetFramerate = 60;
}
