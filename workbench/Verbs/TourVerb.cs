using Desktop;
using KorvaneGames;
using Zephlor.Pebblo;

namespace Workbench;

/// <summary>
/// Plays the whole game from an empty data folder, or one leg of it, with a child's controls alone. A leg begins at the loader;
/// for level N it first writes the save of a child who has played levels 1 to N - 1, each to its star, and for the playhouse
/// that of one who has played all six. The road plays level 1 on its way. With <c>--real-loading</c>, scenes load over as many
/// frames as they take and the window draws at the quality that the game chooses, as in the game.
/// </summary>
static class TourVerb
{
    public const string Usage = "[1..6|playhouse|road] [--out DIR] [--fps N] [--real-loading] [--plan FILE]";

    public static bool Run(Arguments arguments)
    {
        using var host = arguments.Has("out") ? new DesktopHost() : null;
        var (setup, loads) = (arguments.NewSetup(), arguments.Has("real-loading"));
        var run = host is null ? new Playthrough(setup, loads) : new WindowedPlaythrough(host, setup, loads);
        var tour = new Tour(run, arguments["out"]);
        using (run)
        using (tour.Pilot.Plan = arguments["plan"] is { } plan ? new Plan(plan) : null)
        {
            run.FrameSeconds = 1 / arguments.Number("fps", 50);
            Scenes.Loaded += scene => Console.WriteLine(scene.Name);
            try
            {
                Play(tour, arguments.Words.FirstOrDefault());
                Console.WriteLine($"The tour took {Time.Now / 60:0.0} minutes of game time.");
                Console.WriteLine($"Its memory peaked at {PeakMemory.Megabytes} MB.");
            }
            catch (Exception error) when (error is PilotException or TimeoutException)
            {
                Log.Exception(error);
                tour.Picture("stuck");
            }
        }
        return run.ReportProblems();
    }

    static void Play(Tour tour, string? leg)
    {
        if (leg is null)
            WholeGame.Play(tour);
        else if (leg == "road")
            Road.PlayAlone(tour);
        else if (leg == "playhouse")
        {
            StartAfterLevels(tour, WholeGame.Levels.Length);
            Road.GoToPlayhouseDoor(tour);
            Playhouse.Play(tour);
        }
        else if (int.TryParse(leg, out int number) && number >= 1 && number <= WholeGame.Levels.Length)
        {
            StartAfterLevels(tour, number - 1);
            Road.Continue(tour);
            WholeGame.PlayLevel(tour, number - 1);
        }
        else
            throw new UsageException($"There is no leg {leg}");
    }

    /// <summary>The one thing that a leg prepares: the save of a child who has played so far. The rest is the child's.</summary>
    static void StartAfterLevels(Tour tour, int levels)
    {
        SaveManager.SaveDataToLocalStorage(Arrival.SaveAfterLevels(levels));
        tour.Play.Enter(PebbloGame.FirstScene);
        Road.StartUp(tour);
    }
}
