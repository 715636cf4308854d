namespace Workbench;

/// <summary>Collects the bottles, and opens the chest with the key.</summary>
static class BottleBeach
{
    public static void Play(Tour tour) => throw new PilotException("This leg is not written yet");
}
