namespace Workbench;

/// <summary>The screens, the menu and the journeys between the levels.</summary>
static class Road
{
    /// <summary>From the loader, by way of the settings, to the menu.</summary>
    public static void StartUp(Tour tour) => throw new PilotException("This leg is not written yet");

    /// <summary>From the menu, launches to the next level.</summary>
    public static void Continue(Tour tour) => throw new PilotException("This leg is not written yet");

    /// <summary>From boarding the ship, through the level's story, back to the menu.</summary>
    public static void TravelToStory(Tour tour, int level) => throw new PilotException("This leg is not written yet");

    /// <summary>From the menu, launches to the playhouse door.</summary>
    public static void GoToPlayhouseDoor(Tour tour) => throw new PilotException("This leg is not written yet");
}
