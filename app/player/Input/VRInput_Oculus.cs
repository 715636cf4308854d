/*
 * Replaces the button answers that VRInput's OnFrame asks for, while the base class still works
 * out clicks, double clicks and swipes from them. At the end of that frame processControllerInput
 * reads the tracker, the active controller, the touchpad and the sticks. Directional buttons, a
 * touchpad click near the edge and a stick flick all ask for a turn through the same two base
 * events.
 */
using Kits.Headset;

namespace Zephlor.Pebblo;

/// <summary>The headset form of the input: it answers from the headset runtime and raises the turn requests.</summary>
public sealed class VRInput_Oculus : VRInput
{
    const float FlickThreshold = 0.9f;

    // Each is set while its stick is held beyond the threshold, so that one flick turns once.
    bool rightStick, leftStick;

    public override bool PrimaryButtonDown => HeadsetRuntime.WentDown(HeadsetButton.Primary);
    public override bool PrimaryButtonUp => HeadsetRuntime.WentUp(HeadsetButton.Primary);
    public override bool PrimaryButtonHold => HeadsetRuntime.IsHeld(HeadsetButton.Primary);
    public override bool ControllerButtonDown => HeadsetRuntime.WentDown(HeadsetButton.IndexTrigger);
    public override bool ControllerButtonUp => HeadsetRuntime.WentUp(HeadsetButton.IndexTrigger);
    public override bool ControllerIndexTrigger => HeadsetRuntime.IsHeld(HeadsetButton.IndexTrigger);
    public override bool ControllerHandTrigger => HeadsetRuntime.IsHeld(HeadsetButton.HandTrigger);
    public override Vector2 PrimaryTouchPosition => HeadsetRuntime.TouchpadPosition;
    public override bool CancelButtonDown => HeadsetRuntime.WentDown(HeadsetButton.Back);
    public override bool CancelButtonUp => HeadsetRuntime.WentUp(HeadsetButton.Back);

    /// <summary>
    /// The base calls this last in its frame, so handlers of OnClick, OnSwipe or OnCancel still see
    /// the poses of the previous poll.
    /// </summary>
    protected override void processControllerInput()
    {
        (TrackerLocalPosition, TrackerLocalRotation, _, _) = HeadsetRuntime.Tracker;
        PollActiveController();

        if (HeadsetRuntime.WentDown(HeadsetButton.DpadLeft))
            callControllerTouchpadLeftClickEvent();
        if (HeadsetRuntime.WentDown(HeadsetButton.DpadRight))
            callControllerTouchpadRightClickEvent();
        PollStick(ref leftStick, "Oculus_GearVR_LThumbstickX");
        PollStick(ref rightStick, "Oculus_GearVR_RThumbstickX");

        (_, _, LeftControllerLocalVelocity, LeftControllerLocalAngularVelocity) =
            HeadsetRuntime.PoseOf(ControllerKind.LeftRemote);
        (_, _, RightControllerLocalVelocity, RightControllerLocalAngularVelocity) =
            HeadsetRuntime.PoseOf(ControllerKind.RightRemote);
    }

    void PollActiveController()
    {
        var active = HeadsetRuntime.ActiveController;
        // A single value is tested, so at most one of the two hands is active. The other keeps its
        // last position and rotation.
        IsLeftControllerActive = active is ControllerKind.LeftRemote or ControllerKind.LeftTouch;
        IsRightControllerActive = active is ControllerKind.RightRemote or ControllerKind.RightTouch;
        if (IsLeftControllerActive)
            (LeftControllerLocalPosition, LeftControllerLocalRotation, _, _) = HeadsetRuntime.PoseOf(active);
        if (IsRightControllerActive)
            (RightControllerLocalPosition, RightControllerLocalRotation, _, _) = HeadsetRuntime.PoseOf(active);

        bool inHand = IsLeftControllerActive || IsRightControllerActive;
        // A touch is credited to the headset only when no controller is active, so TouchingHeadset
        // and TouchingController are never both true.
        TouchingHeadset = !inHand && HeadsetRuntime.IsTouchpadTouched;
        TouchingController = inHand && HeadsetRuntime.IsTouchpadTouched;
        ClickingController = TouchingController && HeadsetRuntime.WentUp(HeadsetButton.TouchpadClick);
        // Has to precede the edge test, which needs this frame's position. With the base's default
        // dead zone of 0.9, a click at x = -0.95 asks for a left turn and one at 0.5 for none.
        if (TouchingController)
            ControllerTouchPosition = HeadsetRuntime.TouchpadPosition;
        if (ClickingController && MathF.Abs(ControllerTouchPosition.X) >= ControllerTouchpadDeadZone.X)
            RequestTurn(ControllerTouchPosition.X);
    }

    void PollStick(ref bool latch, string axis)
    {
        float value = Input.Axis(axis);
        bool wasBeyond = latch;
        // Updated even in a dialog, so a stick already held over when the dialog closes does not
        // turn the child. For readings of 0, 0.95, 1, 0.5 and -0.92 outside a dialog, the second
        // asks for a right turn and the last for a left one; 1 is still the same flick, and 0.5
        // releases the latch.
        latch = MathF.Abs(value) >= FlickThreshold;

        // In a dialog the stick moves the pointer.
        if (latch && !wasBeyond && !HeadsetRuntime.IsInDialog)
            RequestTurn(value);
    }

    /// <summary>
    /// Only the sign of the value matters, not its size, so a harder flick does not turn further.
    /// </summary>
    void RequestTurn(float side)
    {
        if (side > 0)
            callControllerTouchpadRightClickEvent();
        else
            callControllerTouchpadLeftClickEvent();
    }
}
