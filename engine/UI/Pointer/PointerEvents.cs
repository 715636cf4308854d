namespace Engine;

/// <summary>Turns pointer events into designer events, for a panel or for a thing with a collider.</summary>
public sealed class PointerEvents : Component, IPointerEnterListener, IPointerExitListener, IPointerClickListener
{
    [Designer] public DesignerEvent OnEnter { get; private set; } = new();
    [Designer] public DesignerEvent OnExit { get; private set; } = new();
    [Designer] public DesignerEvent OnClick { get; private set; } = new();

    void IPointerEnterListener.OnPointerEnter(PointerEventData pointer) => OnEnter.Raise();

    void IPointerExitListener.OnPointerExit(PointerEventData pointer) => OnExit.Raise();

    void IPointerClickListener.OnPointerClick(PointerEventData pointer) => OnClick.Raise();
}
