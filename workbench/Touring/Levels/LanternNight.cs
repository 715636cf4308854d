namespace Workbench;

/// <summary>Gathers the lanterns as night falls.</summary>
static class LanternNight
{
    public static void Play(Tour tour) => throw new PilotException("This leg is not written yet");
}
