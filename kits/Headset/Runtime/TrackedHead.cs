namespace Kits.Headset;

/// <summary>Turns its object with the head. Its parent is the tracking space. While it runs, the mouse is captured.</summary>
public sealed class TrackedHead : Component
{
    internal const float FarFocus = 100;

    protected override void OnEnable() => Follow(HeadsetRuntime.Head.Rotation);

    internal void Follow(Quaternion rotation) => Transform.LocalRotation = rotation;

    /// <summary>The distance to whatever the centre of the view rests on.</summary>
    internal float Focus() => FarFocus;
}
