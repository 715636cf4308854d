/// <summary>Asks its camera to offer depth to image effects.</summary>
public sealed class EnableDepthRender : Component, IImageEffect
{
    [Designer] DepthTextureMode depthTextureMode = DepthTextureMode.DepthNormals;
    [Designer] bool applyOnEachRender;

    Camera? cachedCamera;

    /// <summary>
    /// Returns no material, because the hook serves only as a moment in rendering at which the mode
    /// can be set again.
    /// </summary>
    Material? IImageEffect.OnImage()
    {
        // This fixed combination replaces the depthTextureMode that OnEnable applied.
        if (applyOnEachRender)
            cachedCamera?.DepthTextureMode = DepthTextureMode.DepthNormals | DepthTextureMode.MotionVectors;
        return null;
    }

    protected override void OnEnable()
    {
        cachedCamera = Get<Camera>();
        cachedCamera?.DepthTextureMode = depthTextureMode;
    }
}
