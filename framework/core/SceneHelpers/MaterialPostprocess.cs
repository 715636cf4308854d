/// <summary>Passes its camera's image through a material.</summary>
public sealed class MaterialPostprocess : Component, IImageEffect
{
    [Designer] bool changeDepthTexureMode;
    [Designer] DepthTextureMode depthTextureMode;
    [Designer] Material? material;

    Material? IImageEffect.OnImage() => material;

    protected override void OnEnable()
    {
        // Written on each enabling and not taken back on disabling, so the camera keeps the mode
        // afterwards. Without a camera here nothing happens.
        if (changeDepthTexureMode)
            Get<Camera>()?.DepthTextureMode = depthTextureMode;
    }
}
