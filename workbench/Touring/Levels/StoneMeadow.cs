namespace Workbench;

/// <summary>Learns to turn and hop, and wakes the stone animals.</summary>
static class StoneMeadow
{
    public static void Play(Tour tour) => throw new PilotException("This leg is not written yet");
}
