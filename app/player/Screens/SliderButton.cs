/// <summary>Steps a slider up or down, and stops answering the pointer when the slider can go no further that way.</summary>
public sealed class SliderButton : Component
{
    [Designer(Required = true)] Slider slider = null!;
    [Designer] float applyValue = 0.1f;
    [Designer] Button? button;

    public void OnCLick() => slider.Value += applyValue;

    protected override void OnEnable() => button ??= Get<Button>();

    protected override void OnFrame() =>
        button?.TargetGraphic?.RaycastTarget = applyValue > 0 ? slider.Value < slider.Max : slider.Value > slider.Min;
}
