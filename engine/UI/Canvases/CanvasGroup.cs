namespace Engine;

/// <summary>Fades everything on and below its object, and decides whether it answers the pointer.</summary>
public sealed class CanvasGroup : Component
{
    [Designer] public float Alpha { get; set; } = 1;

    /// <summary>Off, the controls below are greyed and do nothing.</summary>
    [Designer] public bool Interactable { get; set; } = true;

    /// <summary>Off, the pointer passes through.</summary>
    [Designer] public bool BlocksRaycasts { get; set; } = true;
}
