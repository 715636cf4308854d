/// <summary>Fills the dwell ring as the gaze rests on something pressable.</summary>
public sealed class GazeCounter : Component
{
    [Designer(Required = true)] BasicLookInputModule lookInputModule = null!;
    [Designer(Required = true)] Image image = null!;

    protected override void OnFrame() => image.FillAmount = lookInputModule.GazeTriggerTimeProgress;
}
