namespace Engine;

/// <summary>One thing that the player did, as the host or a test reports it to <see cref="Input.Feed"/>.</summary>
public readonly record struct InputEvent
{
    internal enum Kinds { Press, Release, Motion, Pointer, Wheel, Text, Stick, PadRemoved, Focus, Touches, File }

    internal Kinds Kind { get; private init; }
    internal Key Key { get; private init; }
    internal PadAxis Axis { get; private init; }
    internal Vector2 Point { get; private init; }
    internal float Amount { get; private init; }
    internal string Text { get; private init; }

    /// <summary>For a key that is held already, this is the keyboard's repeat.</summary>
    public static InputEvent Press(Key key) => new() { Kind = Kinds.Press, Key = key };

    public static InputEvent Release(Key key) => new() { Kind = Kinds.Release, Key = key };

    public static InputEvent PressOrRelease(Key key, bool down) => down ? Press(key) : Release(key);

    /// <summary>The mouse moved so many pixels to the right and up, whether or not the pointer is captured.</summary>
    public static InputEvent Motion(Vector2 pixels) => new() { Kind = Kinds.Motion, Point = pixels };

    /// <summary>The free pointer stands here, in pixels from the bottom left.</summary>
    public static InputEvent PointerAt(Vector2 pixel) => new() { Kind = Kinds.Pointer, Point = pixel };

    /// <summary>The wheel turned so many notches away from the player.</summary>
    public static InputEvent Wheel(float notches) => new() { Kind = Kinds.Wheel, Amount = notches };

    public static InputEvent Typed(string text) => new() { Kind = Kinds.Text, Text = text };

    public static InputEvent Stick(PadAxis axis, float value) => new() { Kind = Kinds.Stick, Axis = axis, Amount = value };

    public static InputEvent PadRemoved() => new() { Kind = Kinds.PadRemoved };

    public static InputEvent Focus(bool gained) => new() { Kind = Kinds.Focus, Amount = gained ? 1 : 0 };

    /// <summary>So many fingers are on the screen now.</summary>
    public static InputEvent Touches(int count) => new() { Kind = Kinds.Touches, Amount = count };

    public static InputEvent FileDropped(string path) => new() { Kind = Kinds.File, Text = path };
}
