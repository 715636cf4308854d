namespace Engine;

/// <summary>
/// Turns a device into pointer events. A module aims its <see cref="Pointer"/>, calls <see cref="Raycast"/>, and hands the
/// state of its button to <see cref="SendEvents"/>.
/// </summary>
public abstract class InputModule : Component
{
    const float DragPixels = 10, DragDegrees = 2;

    readonly List<RaycastResult> results = [];

    public PointerEventData Pointer { get; } = new();

    /// <summary>Runs once a frame while this is the current module.</summary>
    public abstract void Process();

    protected internal sealed override void OnFrame()
    {
        if (UiEvents.CurrentModule == this)
            Process();
        else
            LetGo();
    }

    protected internal override void OnDisable() => LetGo();

    /// <summary>Finds the foremost thing under the pointer. It sends nothing, so it may be asked at any time.</summary>
    protected RaycastResult Raycast()
    {
        UiEvents.RaycastAll(Pointer, results);
        return Pointer.CurrentRaycast = results.Count > 0 ? results[0] : default;
    }

    /// <summary>Sends what the last raycast, the button and the wheel call for. A press while pressed only holds on.</summary>
    protected void SendEvents(PressState press)
    {
        var target = Pointer.CurrentRaycast.SceneObject.OrNull();
        Hover(target);
        if ((press & PressState.Pressed) != 0 && !Pointer.IsPressed)
            Press(target);
        if ((press & PressState.Released) != 0)
            Release(target);
        else if (Pointer.DragTarget is not null)
            Drag();
        if (Pointer.Scroll != 0)
            PointerMessage.Scroll.Bubble(target, Pointer);
    }

    /// <summary>Ends any press without a click and leaves whatever was pointed at.</summary>
    protected void LetGo()
    {
        Pointer.CurrentRaycast = default;
        Release(null);
        Hover(null);
    }

    void Hover(SceneObject? target)
    {
        var hovered = Pointer.Hovered;
        if (target == (hovered.Count > 0 ? hovered[0] : null))
            return;

        using var before = new Snapshot<SceneObject>(hovered);
        hovered.Clear();
        for (var here = target; here is not null; here = here.Transform.Parent?.SceneObject)
            hovered.Add(here);

        foreach (var left in before.Items)
            if (!hovered.Contains(left))
                PointerMessage.Exit.Send(left, Pointer);
        for (int i = 0; i < hovered.Count; i++)
            if (!before.Items.Contains(hovered[i]))
                PointerMessage.Enter.Send(hovered[i], Pointer);
    }

    void Press(SceneObject? target)
    {
        Pointer.IsPressed = true;
        Pointer.PressPosition = Pointer.ScreenPosition;
        Pointer.PressDirection = Pointer.WorldRay?.Direction ?? default;
        Pointer.ClickTarget = PointerMessage.Click.ReceiverFor(target);
        Pointer.DragTarget = PointerMessage.Drag.ReceiverFor(target);
        UiEvents.Selected = PointerMessage.Submit.ReceiverFor(target);
        Pointer.PressTarget = PointerMessage.Down.Bubble(target, Pointer) ?? PointerMessage.Up.ReceiverFor(target);
    }

    void Drag()
    {
        if (!Pointer.IsDragging)
        {
            bool moved = Pointer.WorldRay is { } ray
                ? ray.Direction.AngleTo(Pointer.PressDirection) > DragDegrees
                : Vector2.Distance(Pointer.ScreenPosition, Pointer.PressPosition) > DragPixels;
            // What was itself pressed follows at once; a list under a button waits, so that the button can be clicked.
            bool takesOver = Pointer.DragTarget != Pointer.PressTarget;
            if (takesOver && !moved)
                return;

            if (takesOver)
            {
                PointerMessage.Up.Send(Pointer.PressTarget, Pointer);
                Pointer.PressTarget = Pointer.ClickTarget = null;
            }
            Pointer.IsDragging = true;
            PointerMessage.DragStart.Send(Pointer.DragTarget, Pointer);
        }
        PointerMessage.Drag.Send(Pointer.DragTarget, Pointer);
    }

    void Release(SceneObject? target)
    {
        if (!Pointer.IsPressed)
            return;

        // Cleared first, since a listener may switch this module off.
        var (pressed, clicked) = (Pointer.PressTarget, Pointer.ClickTarget);
        var dragged = Pointer.IsDragging ? Pointer.DragTarget : null;
        Pointer.PressTarget = Pointer.ClickTarget = Pointer.DragTarget = null;
        Pointer.IsPressed = Pointer.IsDragging = false;

        PointerMessage.Up.Send(pressed, Pointer);
        if (clicked == PointerMessage.Click.ReceiverFor(target) && clicked is not null)
        {
            // The log tells what each click went to, so that one that something else took can be found afterwards.
            Log.Info($"Clicked {clicked.Path}");
            PointerMessage.Click.Send(clicked, Pointer);
        }
        PointerMessage.DragEnd.Send(dragged, Pointer);
    }
}
