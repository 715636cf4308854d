namespace Engine;

/// <summary>One line of text that takes the keyboard while it is selected.</summary>
public sealed class TextField : Control, ISubmitListener, IArranges
{
    const int MaxLength = 500;
    const float BlinkSeconds = 1;

    [Designer(Required = true)] Text label = null!;

    /// <summary>A child of the label.</summary>
    [Designer] Graphic? caretMark;

    /// <summary>Shown while the field is empty.</summary>
    [Designer] Graphic? placeholder;

    [Designer] string value = "";

    bool isEditing;
    float lastKeyTime;

    [Designer] public DesignerEvent<string> OnChanged { get; private set; } = new();

    /// <summary>Raised on Return, and when the field loses the keyboard.</summary>
    [Designer] public DesignerEvent<string> OnEditEnded { get; private set; } = new();

    /// <summary>Any change, by hand or by code, raises <see cref="OnChanged"/>.</summary>
    public string Value
    {
        get => value;
        set
        {
            if (value == this.value)
                return;

            this.value = value;
            OnChanged.Raise(value);
        }
    }

    /// <summary>The number of characters before the caret.</summary>
    public int Caret { get => Math.Clamp(field, 0, value.Length); set; }

    public bool HasFocus => UiEvents.Selected == SceneObject;

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        UiEvents.Selected = SceneObject;
        Caret = value.Length;
    }

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        Caret = value.Length;
        if (IsInteractable && OnScreenKeyboard.IsSupported)
            OnScreenKeyboard.Open(new KeyboardRequest(value));
    }

    // The field reads Return itself, so that it works under every input module.
    void ISubmitListener.OnSubmit() { }

    void IArranges.Arrange(Vector2 size)
    {
        float room = UiRect.SizeOf(label.SceneObject).X;
        int first = 0, end = value.Length;
        while (first < Caret && label.WidthOf(value.AsSpan(first..Caret)) > room)
            first++;
        while (end > Caret && label.WidthOf(value.AsSpan(first..end)) > room)
            end--;
        if (!value.AsSpan(first..end).SequenceEqual(label.Value))
            label.Value = value[first..end];

        placeholder?.Enabled = value == "";
        caretMark?.Enabled = isEditing && (Time.RealNow - lastKeyTime) % BlinkSeconds < BlinkSeconds / 2;
        caretMark?.Transform.PlaceAt(new(label.WidthOf(value.AsSpan(first..Caret)) - room / 2, 0));
    }

    protected internal override void OnCreate() =>
        (label.Markup, label.Wraps, label.ShrinksToFit, label.Align) = (false, false, false, Alignment.Left);

    protected internal override void OnFrame()
    {
        base.OnFrame();
        bool wasEditing = isEditing;
        isEditing = HasFocus && IsInteractable;
        // The key that opened the field is not typed into it.
        if (isEditing && wasEditing)
            ReadKeys();
        if (wasEditing && (!isEditing || Input.WentDown(Key.Return)))
            OnEditEnded.Raise(value);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        isEditing = false;
    }

    void ReadKeys()
    {
        int before = Caret;
        if (Input.WasTyped(Key.Backspace))
            Replace(Beside(-1), Caret, "");
        if (Input.WasTyped(Key.Delete))
            Replace(Caret, Beside(1), "");

        Caret = Input.WasTyped(Key.LeftArrow) ? Beside(-1)
            : Input.WasTyped(Key.RightArrow) ? Beside(1)
            : Input.WasTyped(Key.Home) ? 0
            : Input.WasTyped(Key.End) ? value.Length
            : Caret;
        if (Input.TypedText != "" && value.Length + Input.TypedText.Length <= MaxLength)
            Replace(Caret, Caret, Input.TypedText);
        if (Caret != before)
            lastKeyTime = Time.RealNow;
    }

    int Beside(int step)
    {
        int place = Math.Clamp(Caret + step, 0, value.Length);
        return place > 0 && place < value.Length && char.IsLowSurrogate(value[place]) ? place + step : place;
    }

    void Replace(int from, int to, string with)
    {
        Caret = from + with.Length;
        Value = value[..from] + with + value[to..];
    }
}
