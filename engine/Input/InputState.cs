using Kinds = Engine.InputEvent.Kinds;

namespace Engine;

/// <summary>
/// Turns the queue of raw events into each frame's state. An event that would hide an earlier one waits for the next frame,
/// so every press and release is seen, and a click is seen where it happened, at any frame rate.
/// </summary>
sealed class InputState : WorldService
{
    [Flags]
    internal enum KeyState { Held = 1, WentDown = 2, WentUp = 4, Repeated = 8 }

    const KeyState Changed = KeyState.WentDown | KeyState.WentUp;

    readonly KeyState[] keys = new KeyState[(int)Enum.GetValues<Key>().Max() + 1];
    bool mouseButtonChanged, touchesChanged, editKeyWentDown;

    public InputQueue Waiting { get; } = new();
    public float[] Sticks { get; } = new float[Enum.GetValues<PadAxis>().Length];
    public Vector2 PointerPosition { get; private set; }
    public Vector2 MouseMotion { get; private set; }
    public float Wheel { get; private set; }
    public string TypedText { get; private set; } = "";
    public int TouchCount { get; private set; }
    public string? DroppedFile { get; private set; }
    public bool HasFocus { get; private set; } = true;
    public bool FocusChanged { get; private set; }
    public bool WantsPointerCaptured { get; set; }
    public bool ShowsPointer { get; set; } = true;
    public bool WantsFullScreen { get; set; }

    public bool Is(Key key, KeyState state) => (uint)key < keys.Length && (keys[(int)key] & state) != 0;

    protected internal override void OnInput()
    {
        for (int i = 0; i < keys.Length; i++)
            keys[i] &= KeyState.Held;
        (MouseMotion, Wheel, TypedText, DroppedFile) = (Vector2.Zero, 0, "", null);
        mouseButtonChanged = touchesChanged = editKeyWentDown = FocusChanged = false;
        Waiting.ShowTo(this);

        // While A is held the left stick is a finger on a touchpad, which must not flick as well; from the moment A goes down
        // until the stick is back near its middle, its flick axis stays still.
        if (Is(Key.PadA, KeyState.Held | KeyState.WentUp))
            IsLeftStickTouching = true;
        else if (MathF.Abs(Sticks[(int)PadAxis.LeftX]) < 0.5f && MathF.Abs(Sticks[(int)PadAxis.LeftY]) < 0.5f)
            IsLeftStickTouching = false;
    }

    public bool IsLeftStickTouching { get; private set; }

    public bool WouldHideSomething(InputEvent next) => next.Kind switch
    {
        Kinds.Press when next.Key.EditsText() && (TypedText != "" || editKeyWentDown) => true,
        Kinds.Press or Kinds.Release => Is(next.Key, Changed),
        Kinds.Text => editKeyWentDown,
        Kinds.Motion or Kinds.Pointer => mouseButtonChanged,
        Kinds.Focus or Kinds.PadRemoved => FocusChanged || Array.Exists(keys, static key => (key & KeyState.WentDown) != 0),
        Kinds.Touches => touchesChanged,
        Kinds.File => DroppedFile is not null,
        _ => false,
    };

    public void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case Kinds.Press: Press(next.Key); break;
            case Kinds.Release: Release(next.Key); break;
            case Kinds.Motion: MouseMotion += next.Point; break;
            case Kinds.Pointer: PointerPosition = next.Point; break;
            case Kinds.Wheel: Wheel += next.Amount; break;
            case Kinds.Text: TypedText += next.Text; break;
            case Kinds.Stick: Sticks[(int)next.Axis] = Math.Clamp(next.Amount, -1, 1); break;
            case Kinds.PadRemoved: ReleaseFrom(Key.PadA); break;
            case Kinds.Focus: SetFocus(next.Amount > 0); break;
            case Kinds.Touches: (TouchCount, touchesChanged) = ((int)next.Amount, true); break;
            case Kinds.File: DroppedFile = next.Text; break;
        }
    }

    void Press(Key key)
    {
        if (Is(key, KeyState.Held))
            keys[(int)key] |= KeyState.Repeated;
        else
            Change(key, KeyState.Held | KeyState.WentDown);
    }

    void Release(Key key)
    {
        if (Is(key, KeyState.Held))
            Change(key, KeyState.WentUp);
    }

    void Change(Key key, KeyState state)
    {
        if (key == Key.None || (uint)key >= keys.Length)
            return;

        // Overdue events may change a key twice in one frame, which leaves it as it was.
        keys[(int)key] = Is(key, Changed) ? state & KeyState.Held : state;
        mouseButtonChanged |= key.IsMouseButton();
        editKeyWentDown |= key.EditsText() && Is(key, KeyState.WentDown);
    }

    void SetFocus(bool gained)
    {
        (FocusChanged, HasFocus) = (gained != HasFocus, gained);
        if (gained)
            return;

        ReleaseFrom(Key.None);
        TouchCount = 0;
    }

    /// <summary>The gamepad's buttons come last among the keys, so its sticks always go too.</summary>
    void ReleaseFrom(Key first)
    {
        for (var key = first; (int)key < keys.Length; key++)
            Release(key);
        Array.Clear(Sticks);
    }
}
