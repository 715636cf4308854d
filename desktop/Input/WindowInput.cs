/*
 * Stands between one SDL window and the engine's Input, in both directions. Handle translates each
 * event as it comes and passes those it does not know to Gamepads; FollowRequests then compares
 * what Input asks for with what was last applied, and calls SDL only where they differ.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Desktop;

/// <summary>Feeds a window's events to the world, and carries out what the game asks of the pointer and the screen.</summary>
public sealed unsafe class WindowInput : IDisposable
{
    readonly SDL_Window* window;
    readonly Gamepads gamepads;
    /// <summary>
    /// The state last applied to the window, which must start out matching a new window's.
    /// </summary>
    bool isCaptured, isFullScreen, showsPointer = true;
    int fingers;

    public WindowInput(SDL_Window* window)
    {
        this.window = window;
        gamepads = new Gamepads(window);
        X11ButtonSieve.Install(window);

        // Where text input would bring up a keyboard, it waits until the game asks for one.
        if (!SDL_HasScreenKeyboardSupport())
            SDL_StartTextInput(window);
    }

    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                HandleKey(happened.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Feed(InputEvent.Typed(happened.text.GetText() ?? ""));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                // SDL's y grows downwards and the engine's upwards, so the sign is turned.
                Input.Feed(InputEvent.Motion(new(happened.motion.xrel, -happened.motion.yrel)));
                FeedPointer(happened.motion.x, happened.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                // The position goes first, so that the press counts where the click landed.
                FeedPointer(happened.button.x, happened.button.y);
                Input.Feed(InputEvent.PressOrRelease(KeyMap.Of(happened.button.Button), happened.button.down));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Feed(InputEvent.Wheel(happened.wheel.y));
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Input.Feed(InputEvent.Focus(happened.Type == SDL_EVENT_WINDOW_FOCUS_GAINED));
                break;
            case SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                // Both are set, or FollowRequests would undo a change that came from the window
                // manager.
                Input.WantsFullScreen = isFullScreen = happened.Type == SDL_EVENT_WINDOW_ENTER_FULLSCREEN;
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                // Held at zero in case a finger lifts whose landing was not seen.
                fingers = Math.Max(0, fingers + (happened.Type == SDL_EVENT_FINGER_DOWN ? 1 : -1));
                Input.Feed(InputEvent.Touches(fingers));
                break;
            case SDL_EVENT_DROP_FILE when happened.drop.GetData() is { } path:
                Input.Feed(InputEvent.FileDropped(path));
                break;
            default:
                gamepads.Handle(happened);
                break;
        }
    }

    /// <summary>Call this after each frame.</summary>
    public void FollowRequests()
    {
        if (isCaptured != Input.IsPointerCaptured)
            SDL_SetWindowRelativeMouseMode(window, isCaptured = Input.IsPointerCaptured);
        if (isFullScreen != Input.WantsFullScreen)
            SDL_SetWindowFullscreen(window, isFullScreen = Input.WantsFullScreen);
        // The assignment picks the call, and the discard only makes the conditional a statement.
        if (showsPointer != Input.ShowsPointer)
            _ = (showsPointer = Input.ShowsPointer) ? SDL_ShowCursor() : SDL_HideCursor();
        gamepads.MoveFreePointer();
    }

    public void Dispose() => gamepads.Dispose();

    static void HandleKey(in SDL_KeyboardEvent key)
    {
        // Only the wish is flipped here; FollowRequests carries it out. Repeats are left out, or
        // holding F11 would flip it again and again.
        if (key.key == SDL_Keycode.SDLK_F11 && key.down && !key.repeat)
            Input.WantsFullScreen = !Input.WantsFullScreen;
        Input.Feed(InputEvent.PressOrRelease(KeyMap.Of(key.key), key.down));
    }

    /// <summary>Events count points from the top, and on a dense screen a point is several pixels.</summary>
    void FeedPointer(float x, float y)
    {
        int height;
        SDL_GetWindowSize(window, null, &height);
        // In a window 600 points high with density 2, y = 100 becomes (600 - 100) * 2 = 1000
        // pixels from the bottom.
        Input.Feed(InputEvent.PointerAt(new Vector2(x, height - y) * SDL_GetWindowPixelDensity(window)));
    }
}
