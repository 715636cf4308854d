using Zephlor.Pebblo;

namespace Workbench;

/// <summary>The order of the tour's legs.</summary>
public static class WholeGame
{
    /// <summary>Each leg begins just after the arrival, and ends with the level's task done and its star out.</summary>
    public static readonly (string Scene, Action<Tour> DoTask)[] Levels =
    [
        ("Meadow", StoneMeadow.Play),
        ("Island", BottleBeach.Play),
        ("Workshop", RobotsWorkshop.Play),
        ("Mars", PicnicOnMars.Play),
        ("Island", LanternNight.Play),
        ("DragonPeak", DragonPeak.Play),
    ];

    public static void Play(Tour tour)
    {
        tour.Play.Enter(PebbloGame.FirstScene);
        Road.StartUp(tour);
        for (int level = 0; level < Levels.Length; level++)
        {
            Road.Continue(tour);
            PlayLevel(tour, level);
            Road.TravelToStory(tour, level);
            if (level == 0)
                tour.Pilot.Plan?.Mark("first-story");
            Tour.Expect(GameState.Instance!.GetStars().Count == level + 1);
        }
        Tour.Expect(GameState.Instance!.IsGameCompleted);

        Road.GoToPlayhouseDoor(tour);
        Playhouse.Play(tour);

        // Six stars open the door and buy the first reward: the second takes three levels played again.
        for (int level = 0; level < GameState.StarsPerReward; level++)
        {
            Road.LaunchLevel(tour, level);
            PlayLevel(tour, level);
            Road.TravelToStory(tour, level);
        }
        Road.GoToPlayhouseDoor(tour);
        Playhouse.BuyTheSecondReward(tour);
    }

    public static void PlayLevel(Tour tour, int level)
    {
        tour.Await(Levels[level].Scene);
        tour.Picture("arrival");
        Levels[level].DoTask(tour);
        Finale.TakeStarAndBoard(tour);
    }
}
