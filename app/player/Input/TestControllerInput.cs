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
            if (direction != VRInput.SwipeDirection.NONE)
                ShowAction("Swipe " + direction);
        };
    }

    protected override void OnFrame()
    {
        IsLeftControllerActive.Value = $"is left controller active: {Input.IsLeftControllerActive}";
        IsRightControllerActive.Value = $"is right controller active: {Input.IsRightControllerActive}";
        TouchingController.Value = $"is touching controller: {Input.TouchingController}";
        ClickingController.Value = $"is Clicking Controller: {Input.ClickingController}";
        TouchingHeadset.Value = $"is Touching Headset: {Input.TouchingHeadset}";
        TouchPosition.Value = $"Controller touch Position: {Show(Input.ControllerTouchPosition)}";
        TrackerPosition.Value = $"Tracker Position: {Show(Input.TrackerLocalPosition)}";
        TrackerRotation.Value = $"Tracker Rotation: {Show(Input.TrackerLocalRotation)}";
        LeftControllerPosition.Value = $"Left Controller Position: {Show(Input.LeftControllerLocalPosition)}";
        LeftControllerRotation.Value = $"Left Controller Rotation: {Show(Input.LeftControllerLocalRotation)}";
        RightControllerPosition.Value = $"Right Controller Position: {Show(Input.RightControllerLocalPosition)}";
        RightControllerRotation.Value = $"Right Controller Rotation: {Show(Input.RightControllerLocalRotation)}";
        PrimaryButtonHold.Value = $"Primary button hold: {Input.PrimaryButtonHold}";
        CancelButtonDown.Value = $"Cancel button: {Input.CancelButtonDown}";
        ControllerButtonDown.Value = $"Controller button: {Input.ControllerButtonDown}";
        ControllerHandTrigger.Value = $"Controller hand trigger: {Input.ControllerHandTrigger}";
        IndexTrigger.Value = $"index trigger: {Input.ControllerIndexTrigger}";
    }

    void ShowAction(string message) => Actions.Value = "Action: " + message;

    static string Show(Vector2 point) => $"({point.X:0.0}, {point.Y:0.0})";

    static string Show(Vector3 point) => $"({point.X:0.0}, {point.Y:0.0}, {point.Z:0.0})";

    static string Show(Quaternion turn) => $"({turn.X:0.0}, {turn.Y:0.0}, {turn.Z:0.0}, {turn.W:0.0})";
}
