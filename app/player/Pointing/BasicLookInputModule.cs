using Kits.Headset;
using Zephlor.Pebblo;

/// <summary>The input module that scenes place. It also tells the dwell ring how far a resting gaze has come.</summary>
public sealed class BasicLookInputModule : GazeInteractionInputModule
{
    public float GazeTriggerTimeProgress => GazePointer.Instance?.SelectionProgress ?? 0;
}
