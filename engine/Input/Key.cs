namespace Engine;

/// <summary>Anything that goes down and up: a key, a mouse button or a gamepad button. A printing key is its character.</summary>
public enum Key
{
    None = 0,
    Backspace = 8, Tab = 9, Return = 13, Escape = 27, Space = ' ',
    Quote = '\'', Comma = ',', Minus = '-', Period = '.', Slash = '/',
    Digit0 = '0', Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Semicolon = ';', Equal = '=', LeftBracket = '[', Backslash = '\\', RightBracket = ']', BackQuote = '`',
    A = 'a', B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    UpArrow, DownArrow, LeftArrow, RightArrow, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    MouseLeft, MouseRight, MouseMiddle,
    PadA, PadB, PadX, PadY, PadStart, PadUp, PadDown, PadLeft, PadRight,
    PadLeftShoulder, PadRightShoulder, PadLeftTrigger, PadRightTrigger, PadLeftStick, PadRightStick,
}

/// <summary>A gamepad stick's direction, from -1 (left, down) to 1.</summary>
public enum PadAxis { LeftX, LeftY, RightX, RightY }

static class KeyGroups
{
    public static bool IsMouseButton(this Key key) => key is >= Key.MouseLeft and <= Key.MouseMiddle;

    public static bool EditsText(this Key key) =>
        key is Key.Backspace or Key.Tab or Key.Return or (>= Key.Delete and <= Key.End);
}
