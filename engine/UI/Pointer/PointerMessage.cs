namespace Engine;

/// <summary>The kinds of pointer event: <c>PointerMessage.Click.Send(target, pointer)</c>.</summary>
public static class PointerMessage
{
    public static PointerMessage<IPointerEnterListener> Enter { get; } = new((to, pointer) => to.OnPointerEnter(pointer));
    public static PointerMessage<IPointerExitListener> Exit { get; } = new((to, pointer) => to.OnPointerExit(pointer));
    public static PointerMessage<IPointerDownListener> Down { get; } = new((to, pointer) => to.OnPointerDown(pointer));
    public static PointerMessage<IPointerUpListener> Up { get; } = new((to, pointer) => to.OnPointerUp(pointer));
    public static PointerMessage<IPointerClickListener> Click { get; } = new((to, pointer) => to.OnPointerClick(pointer));
    public static PointerMessage<IDragListener> DragStart { get; } = new((to, pointer) => to.OnDragStart(pointer));
    public static PointerMessage<IDragListener> Drag { get; } = new((to, pointer) => to.OnDrag(pointer));
    public static PointerMessage<IDragListener> DragEnd { get; } = new((to, pointer) => to.OnDragEnd(pointer));
    public static PointerMessage<IScrollListener> Scroll { get; } = new((to, pointer) => to.OnScroll(pointer));
    public static PointerMessage<ISubmitListener> Submit { get; } = new((to, _) => to.OnSubmit());
}

/// <summary>Delivers one kind of pointer event to the running components that listen for it.</summary>
public sealed class PointerMessage<TListener>(Action<TListener, PointerEventData> call) where TListener : class
{
    /// <summary>Tells the listeners on this one object.</summary>
    public void Send(SceneObject? target, PointerEventData pointer)
    {
        if (!target.Exists())
            return;

        using var components = new Snapshot<Component>(target.Components);
        foreach (var component in components.Items)
            if (component.IsRunning && component is TListener listener)
                Guarded.Call(listener, pointer, call);
    }

    /// <summary>Tells the nearest object that listens, and returns it.</summary>
    public SceneObject? Bubble(SceneObject? from, PointerEventData pointer)
    {
        var receiver = ReceiverFor(from);
        Send(receiver, pointer);
        return receiver;
    }

    /// <summary>The object itself if it listens, or else the nearest of its parents that does.</summary>
    public SceneObject? ReceiverFor(SceneObject? from)
    {
        for (var here = from.OrNull(); here is not null; here = here.Transform.Parent?.SceneObject)
            for (int i = 0; i < here.Components.Count; i++)
                if (here.Components[i] is { IsRunning: true } and TListener)
                    return here;
        return null;
    }
}
