/*
 * Looks up its animator and canvas group on creation, then applies the starting visibility through
 * SetVisible, the same path later calls take. SetVisible records the state, drives the animator
 * and the canvas group, and last calls OnVisible or OnHidden. Those hooks raise the designer
 * events, so the starting state raises one too.
 */
using KorvaneGames.Common.UI;

namespace KorvaneGames;

/// <summary>A window that is shown or hidden from its creation on. Hidden, it lets the pointer pass.</summary>
public class UIMenuBase : Component
{
    [Designer] bool visibleOnAwake = true;
    Animator? animator;
    CanvasGroup? canvasGroup;
    [Designer] DesignerEvent onVisible = new();
    [Designer] DesignerEvent onHidden = new();

    public bool IsVisible { get; set; }

    protected override void OnCreate() => InitVisibility();

    protected virtual void InitVisibility()
    {
        // Both lookups come before SetVisible, which passes over an animator or canvas group that
        // is still null.
        animator = Get<Animator>();
        canvasGroup = Get<CanvasGroup>();
        SetVisible(visibleOnAwake);
    }

    public virtual void SetVisible(bool visible)
    {
        IsVisible = visible;
        VisibleFlag.Set(animator, visible);
        if (canvasGroup.Exists())
            canvasGroup.Interactable = canvasGroup.BlocksRaycasts = visible;

        if (visible)
            OnVisible();
        else
            OnHidden();
    }

    /// <summary>
    /// An override that leaves out the base call keeps onVisible from being raised.
    /// </summary>
    protected virtual void OnVisible() => onVisible.Raise();

    protected virtual void OnHidden() => onHidden.Raise();
}
