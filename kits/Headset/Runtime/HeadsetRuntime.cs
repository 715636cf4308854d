namespace Kits.Headset;

/// <summary>The headset and its controller as the game polls them. Every answer holds for the whole frame.</summary>
public static class HeadsetRuntime
{
    static DeskHeadset Desk => World.Service<DeskHeadset>();

    /// <summary>While VR is off the head stands still, the pointer is free and only the back button is heard.</summary>
    public static bool IsVrOn
    {
        get => Desk.IsVrOn;
        set => Desk.IsVrOn = value;
    }

    /// <summary>True while VR is on and the scene has a <see cref="TrackedHead"/>.</summary>
    public static bool IsDisplayOn => Desk.IsDisplayOn;

    /// <summary>True while VR is off or a <see cref="FlatDialog"/> is open.</summary>
    public static bool IsInDialog => Desk.IsInDialog;

    public static TrackedPose Head => new(Vector3.Zero, Desk.HeadRotation);

    /// <summary>The position tracker, which sits in the headset itself.</summary>
    public static TrackedPose Tracker => Head;

    public static ControllerKind ActiveController =>
        Desk.HoldsController ? ControllerKind.RightRemote : ControllerKind.HeadsetTouchpad;

    /// <summary>The finger is still on the touchpad in the frame in which its click is released.</summary>
    public static bool IsTouchpadTouched => IsHeld(HeadsetButton.TouchpadClick) || WentUp(HeadsetButton.TouchpadClick);

    /// <summary>Each axis from -1 to 1. The gamepad's left stick is the finger; the mouse and keys touch the middle.</summary>
    public static Vector2 TouchpadPosition => IsTouchpadTouched ? DeskControls.Finger() : Vector2.Zero;

    public static TrackedPose PoseOf(ControllerKind controller) =>
        controller == ControllerKind.RightRemote ? Desk.Hand.Pose : TrackedPose.Origin;

    public static bool IsHeld(HeadsetButton button) => Desk.IsHeld(button);

    public static bool WentDown(HeadsetButton button) => Desk.IsHeld(button) && !Desk.WasHeld(button);

    public static bool WentUp(HeadsetButton button) => !Desk.IsHeld(button) && Desk.WasHeld(button);

    /// <summary>Makes the head look level along the tracking space's forward axis.</summary>
    public static void Recentre() => Desk.Recentre();
}
