namespace Workbench;

/// <summary>Feeds the plants and catches their balls.</summary>
static class PicnicOnMars
{
    public static void Play(Tour tour) => throw new PilotException("This leg is not written yet");
}
