using System.Diagnostics;
using Desktop;
using KorvaneGames;
using Zephlor.Pebblo;

namespace Workbench;

/// <summary>Prints what each place costs, and then what the program as a whole does, as lines of JSON.</summary>
static class BenchVerb
{
    const int SceneChanges = 50;
    const string TitleScene = "MainMenu_VR";
    const double GivingUpMs = 60_000;

    public static bool Run(Arguments arguments)
    {
        using var host = new DesktopHost();
        var (firstFrameMs, titleMs) = AsPlayed(host, arguments, FirstFrameAndTitleMs);
        var places = arguments.PlacesOrAll();
        bool sweeps = arguments.Has("sweep");
        var drawings = places.ConvertAll(place => AsPlayed(host, arguments, run => DrawingCost.Of(run, host, place, sweeps)));
        long peakRssMb = PeakMemory.Megabytes;
        long wanderingPeakRssMb = Wandering(host, arguments);

        bool clean = true;
        foreach (var (place, drawing) in places.Zip(drawings))
        {
            using var run = new Playthrough(arguments.NewSetup());
            var (simMs, allocBytesPerFrame) = RunningCost.Of(run, place);
            Dictionary<string, object> figures = new()
            {
                ["scene"] = place,
                ["frameMs"] = drawing.FrameMs,
                ["filteredFrameMs"] = drawing.FilteredFrameMs,
                ["playFrameMs"] = drawing.PlayFrameMs,
                ["p99FrameMs"] = drawing.P99FrameMs,
                ["draws"] = drawing.Draws,
                ["triangles"] = drawing.Triangles,
                ["simMs"] = simMs,
                ["allocBytesPerFrame"] = allocBytesPerFrame,
                ["loadMs"] = drawing.LoadMs,
                ["views"] = drawing.Views,
                ["settlingFrames"] = drawing.SettlingFrames
            };
            if (drawing.Swept is { } sweep)
                (figures["sweepFrameMs"], figures["pickedFrameMs"], figures["pickRank"]) =
                    (sweep.FrameMs, sweep.PickedMs, sweep.Rank);
            Print(figures);
            clean &= run.ReportProblems();
        }

        Print(new()
        {
            ["firstFrameMs"] = firstFrameMs,
            ["titleMs"] = titleMs,
            ["peakRssMb"] = peakRssMb,
            ["laterPeakRssMb"] = Math.Max(peakRssMb, wanderingPeakRssMb),
            ["wanderingPeakRssMb"] = wanderingPeakRssMb,
            ["scaleRatio"] = RunningCost.OfMovers(arguments.NewSetup(), 10_000) / RunningCost.OfMovers(arguments.NewSetup(), 1000)
        });
        return clean;
    }

    static T AsPlayed<T>(DesktopHost host, Arguments arguments, Func<WindowedPlaythrough, T> measure)
    {
        using var run = new WindowedPlaythrough(host, host.Equip(arguments.NewSetup()));
        Quality.Level = Quality.Usual;
        return measure(run);
    }

    /// <summary>From the start of the program to its first picture, and on in real time to the title screen's.</summary>
    static (double FirstFrameMs, double TitleMs) FirstFrameAndTitleMs(WindowedPlaythrough run)
    {
        Scenes.Load(PebbloGame.FirstScene);
        run.DrawFrame();
        double firstFrameMs = MillisecondsSinceStart();
        for (long previous = Stopwatch.GetTimestamp(); Scenes.Active.Name != TitleScene && MillisecondsSinceStart() < GivingUpMs;)
        {
            long now = Stopwatch.GetTimestamp();
            run.FrameSeconds = (float)Stopwatch.GetElapsedTime(previous, now).TotalSeconds;
            run.DrawFrame();
            previous = now;
        }
        return (firstFrameMs, MillisecondsSinceStart());
    }

    static double MillisecondsSinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>
    /// Goes the game's road again and again in one world, with the playhouse between levels, as play changes scene: through
    /// the game's own states, the next scene read while the last one is shown. Returns the peak of memory on the way, which
    /// shows whether it creeps up.
    /// </summary>
    static long Wandering(DesktopHost host, Arguments arguments)
    {
        using var run = new WindowedPlaythrough(host, host.Equip(arguments.NewSetup()), loadsAsTheGameDoes: true);
        SaveManager.SaveDataToLocalStorage(Arrival.SaveWithStars(0));
        if (!Arrival.At(run, "Menu"))
            throw new InvalidOperationException($"The bench could not reach the menu\n{Playthrough.Describe(run.Problems)}");

        var road = GameState.Instance!.GetAllLevels()
            .SelectMany(level =>
                new[] { level.SceneName, "SpaceTravel", level.StorySceneName, "Menu", "Pebblo_Playhouse", "Menu" })
            .ToList();
        PeakMemory.Forget();
        for (int change = 0; change < SceneChanges; change++)
        {
            // Nothing is drawn on the way: the last scene is in the device already, and the next comes in with its first frame.
            string scene = road[change % road.Count];
            run.DrawsEveryFrame = false;
            if (!Arrival.FromAnywhere(run, scene))
                throw new InvalidOperationException(
                    $"The bench could not go on to {scene}\n{Playthrough.Describe(run.Problems)}");
            run.DrawsEveryFrame = true;
            run.Step(5);
        }
        return PeakMemory.Megabytes;
    }

    static void Print(Dictionary<string, object> figures) => Console.WriteLine(Json.Write(figures.ToDictionary(
        figure => figure.Key, figure => figure.Value is double number ? Math.Round(number, 2) : figure.Value)));
}
