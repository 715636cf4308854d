using Desktop;
using KorvaneGames;

namespace Workbench;

/// <summary>Plays the whole game, or one level, the playhouse or the road between them, with a child's controls alone.</summary>
static class TourVerb
{
    public const string Usage = "[1..6|playhouse|road] [--out DIR] [--fps N] [--plan FILE]";

    public static bool Run(Arguments arguments)
    {
        using var host = arguments.Has("out") ? new DesktopHost() : null;
        var run = host is null ? new Playthrough(arguments.NewSetup()) : new WindowedPlaythrough(host, arguments.NewSetup());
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
            SaveManager.SaveDataToLocalStorage(Arrival.SaveWithStars(6));
            Tour.Expect(Arrival.At(tour.Play, "Meadow@door"));
            Playhouse.Play(tour);
        }
        else if (int.TryParse(leg, out int number) && WholeGame.Levels.ElementAtOrDefault(number - 1).Scene is { } scene)
        {
            Tour.Expect(Arrival.At(tour.Play, $"{scene}@{number}"));
            WholeGame.PlayLevel(tour, number - 1);
        }
        else
            throw new UsageException($"There is no leg {leg}");
    }
}
