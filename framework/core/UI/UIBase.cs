namespace KorvaneGames.Common.UI;

/// <summary>A panel that takes its visibility on its first frame, unless it was given one before.</summary>
public class UIBase : Component
{
    [Designer] bool visibleAtStart = true;

    // Both default to those on the same object.
    [Designer] Animator? animator { get => field ?? Get<Animator>(); set; }
    [Designer] CanvasGroup? canvasGroup { get => field ?? Get<CanvasGroup>(); set; }

    [Designer] DesignerEvent _onVisible = new();
    [Designer] DesignerEvent _onHidden = new();
    bool visibilityInitialized;

    public bool IsVisible { get; set; }

    protected override void OnFirstFrame() => InitVisibility();

    protected virtual void InitVisibility()
    {
        if (visibilityInitialized)
            return;

        visibilityInitialized = true;
        SetVisible(visibleAtStart);
    }

    public virtual void SetVisible(bool visible)
    {
        IsVisible = visible;
        visibilityInitialized = true;
        VisibleFlag.Set(animator, visible);
        canvasGroup.OrNull()?.Interactable = visible;

        if (visible)
            OnVisible();
        else
            OnHidden();
        (visible ? _onVisible : _onHidden).Raise();
    }

    protected virtual void OnVisible() { }

    protected virtual void OnHidden() { }
}
