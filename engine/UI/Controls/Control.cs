namespace Engine;

/// <summary>Something on a canvas that grows and lights up under the pointer, and is greyed when it is off.</summary>
public abstract class Control : Component, IPointerEnterListener, IPointerExitListener, IPointerDownListener, IPointerUpListener
{
    const float EaseSeconds = 0.1f, PressedScale = 0.94f, HoverGlow = 0.15f, HoverVolume = 0.5f;

    [Designer] float hoverScale = 1.08f;
    [Designer] AudioClip? hoverSound;
    [Designer] AudioClip? clickSound;

    bool isPointedAt, isPressed;
    float hover, squash;

    [Designer] public bool Interactable { get; set; } = true;

    /// <summary>How far its colours drain while it is off: 1 to grey, 0 not at all, for a control that says so otherwise.</summary>
    [Designer] public float GreyWhenOff { get; set; } = 1;

    /// <summary>The control's face: by default the graphic on its own object.</summary>
    [Designer]
    public Graphic? TargetGraphic
    {
        get => field.OrNull() ?? Get<Graphic>();
        set;
    }

    /// <summary>Whether the control and every group around it are interactable.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var here = Transform; here is not null; here = here.Parent)
                if (here.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            return Interactable;
        }
    }

    /// <summary>The part that grows under the pointer. Only its picture grows, so animations may move it freely.</summary>
    internal virtual Transform Growing => Transform;

    internal float Growth => Maths.Lerp(Maths.Lerp(1, hoverScale, hover), hoverScale == 1 ? 1 : PressedScale, squash);
    internal float Glow => hover * HoverGlow;

    public void OnPointerEnter(PointerEventData pointer)
    {
        isPointedAt = true;
        if (IsInteractable)
            Sound.PlayAt(hoverSound, null, HoverVolume);
    }

    public void OnPointerExit(PointerEventData pointer) => isPointedAt = false;

    public virtual void OnPointerDown(PointerEventData pointer)
    {
        isPressed = IsInteractable;
        // At once, so that a click within one frame is seen too.
        squash = isPressed ? 1 : 0;
    }

    public virtual void OnPointerUp(PointerEventData pointer) => isPressed = false;

    protected void PlayClickSound() => Sound.PlayAt(clickSound, null);

    protected internal override void OnFrame()
    {
        float step = Time.RealDelta / EaseSeconds;
        hover = Maths.MoveTowards(hover, (isPointedAt || isPressed) && IsInteractable ? 1 : 0, step);
        squash = Maths.MoveTowards(squash, isPressed ? 1 : 0, step / 2);
    }

    protected internal override void OnDisable() => (isPointedAt, isPressed, hover, squash) = (false, false, 0, 0);
}
