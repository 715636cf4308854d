/*
 * Writes the input to text lines in two ways. OnFirstFrame subscribes to the events, which leave
 * their latest message in the Actions line, while OnFrame reads the properties afresh and passes
 * each to a Show overload. The overloads for vectors and rotations only format their value; all of
 * them end in the last Show, which alone touches a line's text.
 */
using System.Runtime.CompilerServices;

namespace Zephlor.Pebblo.Utils;

/// <summary>A developer's panel that shows the input's state and its last event.</summary>
public sealed class TestControllerInput : Component
{
    [Designer(Required = true)] VRInput Input = null!;
    [Designer(Required = true)] Text IsLeftControllerActive = null!;
    [Designer(Required = true)] Text IsRightControllerActive = null!;
    [Designer(Required = true)] Text TouchingController = null!;
    [Designer(Required = true)] Text ClickingController = null!;
    [Designer(Required = true)] Text TouchingHeadset = null!;
    [Designer(Required = true)] Text TouchPosition = null!;
    [Designer(Required = true)] Text TrackerPosition = null!;
    [Designer(Required = true)] Text TrackerRotation = null!;
    [Designer(Required = true)] Text LeftControllerPosition = null!;
    [Designer(Required = true)] Text LeftControllerRotation = null!;
    [Designer(Required = true)] Text RightControllerPosition = null!;
    [Designer(Required = true)] Text RightControllerRotation = null!;
    [Designer(Required = true)] Text PrimaryButtonHold = null!;
    [Designer(Required = true)] Text CancelButtonDown = null!;
    [Designer(Required = true)] Text ControllerButtonDown = null!;
    [Designer(Required = true)] Text ControllerHandTrigger = null!;
    [Designer(Required = true)] Text IndexTrigger = null!;
    [Designer(Required = true)] Text Actions = null!;

    protected override void OnFirstFrame()
    {
        Input.OnClick += () => ShowAction("Clicked");
        Input.OnCancel += () => ShowAction("Cancel");
        Input.OnDoubleClick += () => ShowAction("Double click");
        Input.OnControllerTouchpadLeftClick += () => ShowAction("Touchpad left click");
        Input.OnControllerTouchpadRightClick += () => ShowAction("Touchpad right click");
        Input.OnSwipe += direction =>
        {
            // The event also comes with NONE in frames without a swipe. Let through, it would
            // overwrite the last action almost at once.
            if (direction != VRInput.SwipeDirection.NONE)
                ShowAction("Swipe " + direction);
        };
    }

    protected override void OnFrame()
    {
        // With the plain VRInput the active, touching and clicking lines stay False and the poses
        // stay at their starting values, because only a derived class sets them.
        Show(IsLeftControllerActive, $"is left controller active: {Input.IsLeftControllerActive}");
        Show(IsRightControllerActive, $"is right controller active: {Input.IsRightControllerActive}");
        Show(TouchingController, $"is touching controller: {Input.TouchingController}");
        Show(ClickingController, $"is Clicking Controller: {Input.ClickingController}");
        Show(TouchingHeadset, $"is Touching Headset: {Input.TouchingHeadset}");
        Show(TouchPosition, "Controller touch Position", Input.ControllerTouchPosition);
        Show(TrackerPosition, "Tracker Position", Input.TrackerLocalPosition);
        Show(TrackerRotation, "Tracker Rotation", Input.TrackerLocalRotation);
        // VRInput_Oculus refreshes a hand's pose only while that hand's controller is the active
        // one, so these lines and the right hand's keep the last known pose afterwards.
        Show(LeftControllerPosition, "Left Controller Position", Input.LeftControllerLocalPosition);
        Show(LeftControllerRotation, "Left Controller Rotation", Input.LeftControllerLocalRotation);
        Show(RightControllerPosition, "Right Controller Position", Input.RightControllerLocalPosition);
        Show(RightControllerRotation, "Right Controller Rotation", Input.RightControllerLocalRotation);
        Show(PrimaryButtonHold, $"Primary button hold: {Input.PrimaryButtonHold}");
        Show(CancelButtonDown, $"Cancel button: {Input.CancelButtonDown}");
        Show(ControllerButtonDown, $"Controller button: {Input.ControllerButtonDown}");
        Show(ControllerHandTrigger, $"Controller hand trigger: {Input.ControllerHandTrigger}");
        Show(IndexTrigger, $"index trigger: {Input.ControllerIndexTrigger}");
    }

    /// <summary>
    /// Only the latest message survives. A release that is both a swipe and a single click ends as
    /// "Action: Clicked", since VRInput raises OnSwipe before OnClick.
    /// </summary>
    void ShowAction(string message) => Actions.Value = "Action: " + message;

    /// <summary>
    /// One decimal also steadies the line: a move from 0.21 to 0.24 gives the same words, so the
    /// text is not rewritten.
    /// </summary>
    static void Show(Text line, string label, Vector2 point) => Show(line, $"{label}: ({point.X:0.0}, {point.Y:0.0})");

    static void Show(Text line, string label, Vector3 point) =>
        Show(line, $"{label}: ({point.X:0.0}, {point.Y:0.0}, {point.Z:0.0})");

    /// <summary>
    /// These are the four raw components, not angles: an identity rotation has 0 for X, Y and Z and
    /// 1 for W.
    /// </summary>
    static void Show(Text line, string label, Quaternion turn) =>
        Show(line, $"{label}: ({turn.X:0.0}, {turn.Y:0.0}, {turn.Z:0.0}, {turn.W:0.0})");

    /// <summary>Makes a string only when the words have changed.</summary>
    static void Show(Text line, DefaultInterpolatedStringHandler words)
    {
        // The interpolated argument arrives as a handler whose characters still lie in a buffer,
        // so they can be compared with the shown text before any string exists.
        if (!words.Text.SequenceEqual(line.Value))
            line.Value = words.ToString();
        // Gives the handler's rented buffer back to the pool, on both paths. It has to come after
        // ToString, which reads that buffer.
        words.Clear();
    }
}
