namespace Kits.Headset;

/// <summary>Works panels with a ray from the head or the hand, and with the free mouse pointer while a dialog is open.</summary>
public class HeadsetInputModule : InputModule
{
    [Designer] Key clickKey;

    /// <summary>Never the primary button where that also arrives as a click event, or every click would press twice.</summary>
    [Designer] HeadsetButton clickButton = HeadsetButton.IndexTrigger;

    readonly List<RaycastResult> behind = new(16);
    bool dragsWithPrimary, followsMouse;

    [Designer(Required = true)] public Transform RayTransform { get; set; } = null!;

    protected bool ClickWentDown => Input.WentDown(clickKey) || HeadsetRuntime.WentDown(clickButton)
        || (dragsWithPrimary && HeadsetRuntime.WentDown(HeadsetButton.Primary));

    protected bool ClickWentUp => Input.WentUp(clickKey) || HeadsetRuntime.WentUp(clickButton)
        || (dragsWithPrimary && HeadsetRuntime.WentUp(HeadsetButton.Primary));

    public override void Process()
    {
        if (followsMouse != HeadsetRuntime.IsInDialog || Input.LostFocus)
            LetGo();
        followsMouse = HeadsetRuntime.IsInDialog;
        if (followsMouse)
        {
            FollowMouse();
            return;
        }

        var (pointer, press) = GetGazePointerData();
        GazePointer.Instance?.RestOn(pointer.CurrentRaycast);
        SendEvents(press);
    }

    /// <summary>Casts the ray afresh. It sends nothing, so it may be asked at any time.</summary>
    protected virtual PointerState GetGazePointerData()
    {
        Pointer.WorldRay = new Ray(RayTransform.Position, RayTransform.Forward);
        Pointer.Scroll = 0;
        var target = RaycastPastDecorations();

        // On a desk everyone drags a slider with the left button. That is safe on whatever takes no clicks.
        if (HeadsetRuntime.WentDown(HeadsetButton.Primary))
            dragsWithPrimary = PointerMessage.Drag.ReceiverFor(target) is not null
                && PointerMessage.Click.ReceiverFor(target) is null;
        return new(Pointer, PressOf(ClickWentDown, ClickWentUp));
    }

    /// <summary>
    /// The foremost thing under the pointer, unless that is a <see cref="Decoration"/> in front of something else that answers.
    /// Whatever does not answer, such as a wall that hides what lies behind it, keeps the decoration in front.
    /// </summary>
    SceneObject? RaycastPastDecorations()
    {
        var first = Raycast().SceneObject.OrNull();
        if (first?.Get<Decoration>() is null)
            return first;

        UiEvents.RaycastAll(Pointer, behind);
        foreach (var result in behind)
            if (result.SceneObject.OrNull() is { } other && other.Get<Decoration>() is null)
            {
                if ((PointerMessage.Click.ReceiverFor(other) ?? PointerMessage.Down.ReceiverFor(other)) is not null)
                    Pointer.CurrentRaycast = result;
                break;
            }
        return Pointer.CurrentRaycast.SceneObject.OrNull();
    }

    protected static PressState PressOf(bool pressed, bool released) =>
        (pressed ? PressState.Pressed : 0) | (released ? PressState.Released : 0);

    void FollowMouse()
    {
        (Pointer.WorldRay, Pointer.ScreenPosition, Pointer.Scroll) = (null, Input.PointerPosition, Input.Wheel);
        Raycast();
        SendEvents(PressOf(Input.WentDown(Key.MouseLeft), Input.WentUp(Key.MouseLeft)));
    }
}

/// <summary>Where the pointer aims in this frame, and what its button did.</summary>
public readonly record struct PointerState(PointerEventData Data, PressState Press);
