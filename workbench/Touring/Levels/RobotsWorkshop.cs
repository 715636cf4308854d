namespace Workbench;

/// <summary>Carries the pieces to the puzzle.</summary>
static class RobotsWorkshop
{
    public static void Play(Tour tour) => throw new PilotException("This leg is not written yet");
}
