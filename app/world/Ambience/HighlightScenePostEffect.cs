/*
 * Hands the camera a material carrying the current Brightness, which other code may change at any
 * time.
 */
namespace Zephlor.Pebblo.FX;

/// <summary>Makes its camera's whole picture lighter or darker.</summary>
public sealed class HighlightScenePostEffect : Component, IImageEffect
{
    [Designer] Shader? shader;

    Material? mat;

    public float Brightness { get; set; }

    Material? IImageEffect.OnImage()
    {
        // Set for each image, so a new Brightness shows in the next one.
        mat?.SetFloat("_Brightness", Brightness);
        return mat;
    }

    protected override void OnFirstFrame()
    {
        Brightness = 1;
        mat = new Material(shader ?? Shader.Find("brightness"));
    }

    /// <summary>
    /// The material was created here, so it is released here too.
    /// </summary>
    protected override void OnDestroy() => mat?.DestroyNow();
}
