/// <summary>Looks at one canvas through the centre of the screen, and sends pointer events to what it finds there.</summary>
public sealed class UIRaycaster : Component
{
    [Designer(Required = true)] Raycaster raycaster = null!;

    /// <summary>
    /// The hits of the latest frame. The handlers below send to these and cast no ray of their own.
    /// </summary>
    readonly List<RaycastResult> results = [];
    readonly PointerEventData centre = new();

    public void HandleClick() => SendToAll(PointerMessage.Click.Send);

    public void HandlePointerDown() => SendToAll(PointerMessage.Enter.Send, PointerMessage.Down.Send);

    public void HandlePointerUp() => SendToAll(PointerMessage.Up.Send, PointerMessage.Exit.Send);

    protected override void OnFrame()
    {
        centre.ScreenPosition = new Vector2(Screen.Width / 2, Screen.Height / 2);
        // The raycaster appends to the list it is given, so without this the hits of earlier
        // frames would pile up.
        results.Clear();
        raycaster.Raycast(centre, results);
    }

    /// <summary>
    /// Serves one result after another, each with the messages in argument order: a press gives the
    /// first object Enter and then Down before the second gets either.
    /// </summary>
    void SendToAll(params ReadOnlySpan<Action<SceneObject?, PointerEventData>> messages)
    {
        var pointer = new PointerEventData { ScreenPosition = centre.ScreenPosition };
        foreach (var result in results)
        {
            pointer.CurrentRaycast = result;
            foreach (var send in messages)
                send(result.SceneObject, pointer);
        }
    }
}
