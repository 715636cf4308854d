using Kits.SnapList;
using Zephlor.Pebblo;

namespace Workbench;

/// <summary>The screens, the menu and the journeys between the levels.</summary>
static class Road
{
    const string Title = "MainMenu_VR", Menu = "Menu";

    /// <summary>The level in whose story the seek bar and the pause button are tried.</summary>
    const int LevelWithSeek = 0;

    /// <summary>From the loader, by way of the settings, to the menu.</summary>
    public static void StartUp(Tour tour)
    {
        tour.Picture("loading");
        tour.Await(Title);
        tour.Picture("title");
        TurnMusicDown(tour);
        tour.Pilot.Press("/Screen/Play");
        tour.Await(Menu);
    }

    /// <summary>From the menu, launches to the next level.</summary>
    public static void Continue(Tour tour) => Launch(tour, "/Menu/Buttons/Continue/Button");

    /// <summary>From boarding the ship, through the level's story, back to the menu.</summary>
    public static void TravelToStory(Tour tour, int level)
    {
        tour.Await("SpaceTravel");
        var list = Pilot.Find("/Stories/Face/Window").Get<SnappingList>()!;
        Tour.Expect(list.Page == level);
        tour.Pilot.Press(level == 0 ? "/Stories/Face/Down" : "/Stories/Face/Up");
        Tour.Expect(list.Page != level);
        tour.Wait(0.5f);
        tour.Picture("another-story");
        tour.Pilot.Press(level == 0 ? "/Stories/Face/Up" : "/Stories/Face/Down");

        tour.Pilot.Press("/Desk/Top/Face/Launch");
        tour.Pilot.TurnHead(new(0, 12), 1);
        tour.Wait(4);
        tour.Picture("warp");

        tour.Await(GameState.Instance!.GetLevelAtNumber(level)!.StorySceneName);
        if (level == LevelWithSeek)
            Bedtime.TryTheControls(tour);
        Bedtime.HearToTheEnd(tour);
        tour.Await(Menu, 15);
    }

    /// <summary>From the menu, launches to a level by its picture on the board.</summary>
    public static void LaunchLevel(Tour tour, int level) => Launch(tour, $"/Board/Face/Level{level + 1}/Button");

    /// <summary>From the menu, launches to the playhouse door.</summary>
    public static void GoToPlayhouseDoor(Tour tour) => Launch(tour, "/Menu/Buttons/Playhouse/Face/Button");

    /// <summary>Every leg of the road, by way of the first level.</summary>
    public static void PlayAlone(Tour tour)
    {
        tour.Play.Enter(PebbloGame.FirstScene);
        StartUp(tour);
        Continue(tour);
        WholeGame.PlayLevel(tour, 0);
        TravelToStory(tour, 0);
        GoToPlayhouseDoor(tour);
        tour.Pilot.PressBack();
        tour.Await(Menu);
    }

    static void TurnMusicDown(Tour tour)
    {
        tour.Pilot.Press("/Screen/Settings");
        tour.Await("Settings");
        tour.Pilot.Drag("Card/Music/Slider", 0.9f, 0.5f);
        tour.Pilot.Press("Card/Music/More");
        tour.Picture("volumes");
        tour.Pilot.Press("/Screen/Save");
        tour.Await(Title);
        Tour.Expect(AppSettings.MusicVolume is > 0.55f and < 0.65f && AppSettings.SpeechVolume == 1);
    }

    /// <summary>Ends as the next scene arrives.</summary>
    static void Launch(Tour tour, string button)
    {
        tour.Wait(1);
        tour.Picture("buttons");
        tour.Pilot.Press(button);
        tour.Pilot.LookAt("/Ship/Hull/Door", 1);
        tour.Pilot.TurnHead(new(-15, 8), 3);
        tour.Picture("lift-off");
        tour.WaitUntil(() => Scenes.Active.Name != Menu, 10);
    }
}
