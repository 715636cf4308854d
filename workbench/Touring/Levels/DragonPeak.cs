namespace Workbench;

/// <summary>Wakes the dragon, steers it through the hoops and burns the rope.</summary>
static class DragonPeak
{
    public static void Play(Tour tour) => throw new PilotException("This leg is not written yet");
}
