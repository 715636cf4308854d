namespace Engine;

/// <summary>A number chosen by pressing or dragging along the width of the object's rectangle.</summary>
public sealed class Slider : Control, IDragListener, IArranges
{
    /// <summary>Filled as far as the value.</summary>
    [Designer] Image? fill;

    /// <summary>A child that travels between the two ends.</summary>
    [Designer] UiRect? handle;

    [Designer] float value;

    [Designer] public float Min { get; set; }
    [Designer] public float Max { get; set; } = 1;
    [Designer] public DesignerEvent<float> OnChanged { get; private set; } = new();

    /// <summary>Kept within the range. Any change, by hand or by code, raises <see cref="OnChanged"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            float allowed = Allowed(value);
            if (allowed == this.value || float.IsNaN(allowed))
                return;

            this.value = allowed;
            OnChanged.Raise(allowed);
        }
    }

    internal override Transform Growing => handle?.Transform ?? Transform;

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable)
            PlayClickSound();
        OnDrag(pointer);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (!IsInteractable || Canvas.PointOn(Transform, pointer) is not { } point)
            return;

        float reach = Reach(UiRect.SizeOf(SceneObject));
        Value = Maths.Lerp(Min, Max, Maths.InverseLerp(-reach, reach, point.X));
    }

    void IArranges.Arrange(Vector2 size)
    {
        float x = (Maths.InverseLerp(Min, Max, value) * 2 - 1) * Reach(size);
        handle?.Transform.PlaceAt(new(x, handle.Transform.LocalPosition.Y));
        fill?.FillAmount = 0.5f + x / Math.Max(UiRect.SizeOf(fill.SceneObject).X, 1);
    }

    protected internal override void OnCreate() => value = Allowed(value);

    float Allowed(float wanted) => Math.Max(Min, Math.Min(Max, wanted));

    float Reach(Vector2 size) => (size.X - (handle?.Size.X ?? 0)) / 2;
}
