namespace Kits.Headset;

/// <summary>The simplest input for a scene without a rig: tells of every release of the primary button.</summary>
public sealed class TouchpadClicks : Component
{
    public event Action? Clicked;

    protected override void OnFrame()
    {
        if (HeadsetRuntime.WentUp(HeadsetButton.Primary))
            Clicked?.Invoke();
    }
}
