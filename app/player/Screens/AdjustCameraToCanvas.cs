/// <summary>Tells a canvas in the world through which camera it is pointed at.</summary>
public sealed class AdjustCameraToCanvas : Component
{
    [Designer] bool adjustOnStart = true;
    [Designer] Camera? cameraToAdjust;
    [Designer(Required = true)] Canvas canvas = null!;

    public void Adjust() => canvas.EventCamera = cameraToAdjust;

    protected override void OnFirstFrame()
    {
        if (adjustOnStart)
            Adjust();
    }
}
