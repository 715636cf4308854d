/*
 * Sends a pointer click and a submit down one path, which plays the sound and raises the event
 * only while IsInteractable holds.
 */
namespace Engine;

/// <summary>Raises its event when it is clicked.</summary>
public sealed class Button : Control, IPointerClickListener, ISubmitListener
{
    [Designer] public DesignerEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData pointer) => OnSubmit();

    public void OnSubmit()
    {
        if (!IsInteractable)
            return;

        PlayClickSound();
        OnClick.Raise();
    }
}
