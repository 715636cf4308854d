namespace Engine;

/// <summary>Works the interface with the free mouse pointer; Return presses the selected control again.</summary>
public sealed class MouseInputModule : InputModule
{
    public override void Process()
    {
        Pointer.ScreenPosition = Input.PointerPosition;
        Pointer.Scroll = Input.Wheel;
        if (Input.LostFocus)
        {
            // The window has let go of the button, not the player.
            LetGo();
            return;
        }

        Raycast();
        SendEvents((Input.WentDown(Key.MouseLeft) ? PressState.Pressed : 0)
            | (Input.WentUp(Key.MouseLeft) ? PressState.Released : 0));
        if (Input.WentDown(Key.Return))
            PointerMessage.Submit.Send(UiEvents.Selected, Pointer);
    }
}
