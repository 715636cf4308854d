/*
 * Applies settings at once, either to the objects that Scenes.FindAll returns or to the engine's
 * shared quality and lighting state. No setting is remembered here, so a light, camera or effect
 * created later keeps its own values until the command is run again.
 */
namespace KorvaneGames.Common;

// The console's commands for lights, quality and post effects.
public static partial class Utils
{
    /// <summary>
    /// Overwrites the shadow type of each light found, whatever it was; the former values are not
    /// kept for a way back.
    /// </summary>
    [ConsoleCommand]
    public static void SetLightShadowType(LightShadows shadows) =>
        Scenes.FindAll<Light>().ForEach(light => light.Shadows = shadows);

    [ConsoleCommand]
    public static void SetLightRenderMode(LightRenderMode mode) =>
        Scenes.FindAll<Light>().ForEach(light => light.RenderMode = mode);

    [ConsoleCommand]
    public static void SetQualityLevel(int level) => Quality.Level = level;

    [ConsoleCommand]
    public static void SetLightmappingMode(LightmapsMode mode) => Lighting.Current.LightmapsMode = mode;

    [ConsoleCommand]
    public static void EnableSSAO(bool enable) => Log.Error("NOT IMPLEMENTED");

    [ConsoleCommand]
    public static void EnableFilmicTonemapping(bool enable) =>
        Scenes.FindAll<MaterialPostprocess>().ForEach(effect => effect.Enabled = enable);

    [ConsoleCommand]
    public static void EnablePostEffects(bool enable)
    {
        EnableSSAO(false);
        EnableFilmicTonemapping(enable);
    }

    [ConsoleCommand]
    public static void SetRenderpath(RenderPath path) => Scenes.FindAll<Camera>().ForEach(camera => camera.RenderPath = path);
}
