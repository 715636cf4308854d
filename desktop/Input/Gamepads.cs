/*
 * Turns SDL's gamepad events into the engine's input events, without telling one pad from another.
 * Handle takes the events as they arrive, while MoveFreePointer runs once a frame and reads the
 * sticks' state back from Input, because a stick held still sends no events but must keep the
 * pointer moving.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadAxis;

namespace Desktop;

/// <summary>All gamepads as one, as they come and go. On a flat screen the sticks move the pointer and A clicks.</summary>
sealed unsafe class Gamepads : IDisposable
{
    /// <summary>
    /// The push that maps to zero; the range from here to 1 is stretched over 0 to 1.
    /// </summary>
    const float StickDeadZone = 0.15f;
    /// <summary>
    /// The gap between the two keeps a trigger resting near one threshold from pressing and
    /// releasing over and over.
    /// </summary>
    const float TriggerDown = 0.55f, TriggerUp = 0.35f;
    const float PointerHeightsPerSecond = 0.8f;

    readonly SDL_Window* window;
    readonly HashSet<Key> pulledTriggers = [];
    /// <summary>
    /// What the last press of A was fed as, so that its release names the same key even if the
    /// pointer was captured or freed in between.
    /// </summary>
    Key meaningOfA = Key.PadA;

    /// <summary>The pointer moves by whole pixels, and a gentle push is less than one a frame.</summary>
    Vector2 travelLeftOver;

    public Gamepads(SDL_Window* window)
    {
        this.window = window;
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED:
                SDL_OpenGamepad(happened.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(happened.gdevice.which));
                // A trigger held as its pad goes would otherwise stay in the set, and its next
                // pull would feed no press.
                pulledTriggers.Clear();
                Input.Feed(InputEvent.PadRemoved());
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                HandleButton(KeyMap.Of(happened.gbutton.Button), happened.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                HandleAxis(happened.gaxis.Axis, happened.gaxis.value / (float)short.MaxValue);
                break;
        }
    }

    public void MoveFreePointer()
    {
        // Input holds up as positive, but the window's y grows downwards, hence the minus signs.
        // Both sticks add up.
        var sticks = new Vector2(
            Input.Stick(PadAxis.LeftX) + Input.Stick(PadAxis.RightX), -Input.Stick(PadAxis.LeftY) - Input.Stick(PadAxis.RightY));
        if (sticks == Vector2.Zero || Input.WantsPointerCaptured)
            return;

        int width, height;
        Vector2 pointer;
        SDL_GetWindowSize(window, &width, &height);
        SDL_GetMouseState(&pointer.X, &pointer.Y);
        // At full push in a window 1000 high, a frame of 1/60 s gives 13.33 pixels: 13 are moved
        // now and 0.33 is kept for the next frame.
        var travel = travelLeftOver + sticks * height * PointerHeightsPerSecond * Time.RealDelta;
        pointer += Vector2.Truncate(travel);
        travelLeftOver = travel - Vector2.Truncate(travel);
        SDL_WarpMouseInWindow(window, Math.Clamp(pointer.X, 0, width - 1), Math.Clamp(pointer.Y, 0, height - 1));
    }

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    void HandleButton(Key button, bool down)
    {
        if (button == Key.PadA && down)
            meaningOfA = Input.WantsPointerCaptured ? Key.PadA : Key.MouseLeft;
        Input.Feed(InputEvent.PressOrRelease(button == Key.PadA ? meaningOfA : button, down));
    }

    void HandleAxis(SDL_GamepadAxis axis, float value)
    {
        switch (axis)
        {
            case SDL_GAMEPAD_AXIS_LEFTX: FeedStick(PadAxis.LeftX, value); break;
            case SDL_GAMEPAD_AXIS_LEFTY: FeedStick(PadAxis.LeftY, -value); break;
            case SDL_GAMEPAD_AXIS_RIGHTX: FeedStick(PadAxis.RightX, value); break;
            case SDL_GAMEPAD_AXIS_RIGHTY: FeedStick(PadAxis.RightY, -value); break;
            case SDL_GAMEPAD_AXIS_LEFT_TRIGGER: FeedTrigger(Key.PadLeftTrigger, value); break;
            case SDL_GAMEPAD_AXIS_RIGHT_TRIGGER: FeedTrigger(Key.PadRightTrigger, value); break;
        }
    }

    /// <summary>
    /// A value of -0.575 becomes (0.575 - 0.15) / 0.85 = 0.5, and CopySign makes it -0.5 again.
    /// </summary>
    static void FeedStick(PadAxis axis, float value) =>
        Input.Feed(InputEvent.Stick(axis, MathF.CopySign(Maths.InverseLerp(StickDeadZone, 1, MathF.Abs(value)), value)));

    /// <summary>
    /// Add and Remove answer true only on a change, so a pull to 0.6 presses once, easing to 0.5
    /// does nothing, and 0.3 releases.
    /// </summary>
    void FeedTrigger(Key trigger, float pull)
    {
        if (pull >= TriggerDown && pulledTriggers.Add(trigger))
            Input.Feed(InputEvent.Press(trigger));
        else if (pull <= TriggerUp && pulledTriggers.Remove(trigger))
            Input.Feed(InputEvent.Release(trigger));
    }
}
