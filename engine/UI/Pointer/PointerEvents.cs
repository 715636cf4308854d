namespace Engine;

/// <summary>Turns pointer events into designer events, for a panel or for a thing with a collider.</summary>
public sealed class PointerEvents : Component, IPointerEnterListener, IPointerExitListener, IPointerClickListener
{
    [Designer] public DesignerEvent OnEnter { get; private set; } = new();
    [Designer] public DesignerEvent OnExit { get; private set; } = new();
    [Designer] public DesignerEvent OnClick { get; private set; } = new();

    bool isPointedAt;

    void IPointerEnterListener.OnPointerEnter(PointerEventData pointer)
    {
        isPointedAt = true;
        OnEnter.Raise();
    }

    void IPointerExitListener.OnPointerExit(PointerEventData pointer) => Leave();

    void IPointerClickListener.OnPointerClick(PointerEventData pointer) => OnClick.Raise();

    // Hidden under the pointer, a thing would never hear it leave, and would come back still lit up.
    protected internal override void OnDisable()
    {
        if (isPointedAt && !SceneObject.IsDying)
            Leave();
    }

    void Leave()
    {
        isPointedAt = false;
        OnExit.Raise();
    }
}
