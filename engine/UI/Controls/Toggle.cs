/*
 * Flips a stored on/off value: a click and a submit both end in OnSubmit, which does nothing while
 * the control isn't interactable, and the IsOn setter then updates the mark and raises OnChanged.
 */
namespace Engine;

/// <summary>A switch that a click flips.</summary>
public sealed class Toggle : Control, IPointerClickListener, ISubmitListener
{
    /// <summary>Active while the switch is on.</summary>
    [Designer] SceneObject? mark;

    [Designer]
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            // Outside the world only the value is kept and no event is raised; OnCreate shows it
            // on the mark.
            if (!SceneObject.IsInWorld)
                return;

            ShowMark();
            OnChanged.Raise(value);
        }
    }

    [Designer] public DesignerEvent<bool> OnChanged { get; private set; } = new();

    public void OnPointerClick(PointerEventData pointer) => OnSubmit();

    public void OnSubmit()
    {
        if (!IsInteractable)
            return;

        PlayClickSound();
        IsOn = !IsOn;
    }

    protected internal override void OnCreate() => ShowMark();

    void ShowMark() => mark.OrNull()?.SetActive(IsOn);
}
