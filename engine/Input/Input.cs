using KeyState = Engine.InputState.KeyState;

namespace Engine;

/// <summary>The keys, mouse, gamepad and touches as they stand in this frame, and what the game asks of the host.</summary>
public static class Input
{
    static InputState State => World.Service<InputState>();

    /// <summary>In pixels from the bottom left.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>This frame's travel, in pixels to the right and up.</summary>
    public static Vector2 MouseMotion => State.MouseMotion;

    /// <summary>This frame's notches away from the player.</summary>
    public static float Wheel => State.Wheel;

    public static string TypedText => State.TypedText;
    public static int TouchCount => State.TouchCount;

    /// <summary>The path of a file that was dropped on the window in this frame.</summary>
    public static string? DroppedFile => State.DroppedFile;

    public static bool HasFocus => State.HasFocus;
    public static bool GainedFocus => State.FocusChanged && State.HasFocus;

    /// <summary>Whatever was held goes up in this frame, though the player has not let go: that is no click.</summary>
    public static bool LostFocus => State.FocusChanged && !State.HasFocus;

    /// <summary>True while events that were fed have not been shown in a frame yet.</summary>
    public static bool HasWaitingEvents => !State.Waiting.IsEmpty;

    /// <summary>Asks the host to hide the pointer and keep it in the window, so that only its motion counts.</summary>
    public static bool WantsPointerCaptured
    {
        get => State.WantsPointerCaptured;
        set => State.WantsPointerCaptured = value;
    }

    /// <summary>A window without the focus never holds the pointer.</summary>
    public static bool IsPointerCaptured => WantsPointerCaptured && HasFocus;

    public static bool ShowsPointer
    {
        get => State.ShowsPointer;
        set => State.ShowsPointer = value;
    }

    public static bool WantsFullScreen
    {
        get => State.WantsFullScreen;
        set => State.WantsFullScreen = value;
    }

    /// <summary>Queues an event for the coming frames.</summary>
    public static void Feed(InputEvent happened) => State.Waiting.Add(happened);

    public static bool WentDown(Key key) => State.Is(key, KeyState.WentDown);

    public static bool WentUp(Key key) => State.Is(key, KeyState.WentUp);

    public static bool IsHeld(Key key) => State.Is(key, KeyState.Held);

    /// <summary>As <see cref="WentDown(Key)"/>, and again whenever the keyboard repeats the held key.</summary>
    public static bool WasTyped(Key key) => State.Is(key, KeyState.WentDown | KeyState.Repeated);

    /// <summary>Several keys as one button: it goes down with the first of them and up with the last.</summary>
    public static bool WentDown(ReadOnlySpan<Key> button) => IsHeld(button) && !WasHeld(button);

    public static bool WentUp(ReadOnlySpan<Key> button) => !IsHeld(button) && WasHeld(button);

    public static bool IsHeld(ReadOnlySpan<Key> button)
    {
        foreach (var key in button)
            if (IsHeld(key))
                return true;
        return false;
    }

    public static bool WentDown(string button) => WentDown(NamedInputs.Button(button));

    public static bool WentUp(string button) => WentUp(NamedInputs.Button(button));

    public static bool IsHeld(string button) => IsHeld(NamedInputs.Button(button));

    public static float Axis(string name) => NamedInputs.Axis(name);

    public static float Stick(PadAxis axis) => State.Sticks[(int)axis];

    static bool WasHeld(ReadOnlySpan<Key> button)
    {
        foreach (var key in button)
            if (WentUp(key) || (IsHeld(key) && !WentDown(key)))
                return true;
        return false;
    }
}
