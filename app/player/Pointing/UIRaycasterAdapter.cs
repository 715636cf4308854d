using Kits.Headset;

/// <summary>Lets the touchpad's click press whatever a <see cref="UIRaycaster"/> has found.</summary>
public sealed class UIRaycasterAdapter : Component
{
    [Designer(Required = true)] TouchpadClicks vrInput = null!;
    [Designer(Required = true)] UIRaycaster uiRaycaster = null!;

    protected override void OnEnable() => vrInput.Clicked += uiRaycaster.HandleClick;

    protected override void OnDisable() => vrInput.Clicked -= uiRaycaster.HandleClick;
}
