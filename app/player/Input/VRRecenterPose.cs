using Kits.Headset;

namespace Zephlor.Pebblo;

/// <summary>Recentres the head at the start or on a key.</summary>
public sealed class VRRecenterPose : Component
{
    [Designer] Key recenterKey;
    [Designer] bool recenterOnStart;

    public void Recenter() => HeadsetRuntime.Recentre();

    protected override void OnFirstFrame()
    {
        if (recenterOnStart)
            Recenter();
    }

    protected override void OnFrame()
    {
        if (Input.WentDown(recenterKey))
            Recenter();
    }
}
