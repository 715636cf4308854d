using System.Diagnostics;
using Desktop;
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
        var drawings = places.ConvertAll(place => AsPlayed(host, arguments, run => DrawingCost.Of(run, host, place)));
        long peakRssMb = PeakRssMb();
        long laterPeakRssMb = AsPlayed(host, arguments, PeakRssMbAfterWandering);

        bool clean = true;
        foreach (var (place, drawing) in places.Zip(drawings))
        {
            using var run = new Playthrough(arguments.NewSetup());
            var (simMs, allocBytesPerFrame) = RunningCost.Of(run, place);
            Print(new()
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
                ["loadMs"] = drawing.LoadMs
            });
            clean &= run.ReportProblems();
        }

        Print(new()
        {
            ["firstFrameMs"] = firstFrameMs,
            ["titleMs"] = titleMs,
            ["peakRssMb"] = peakRssMb,
            ["laterPeakRssMb"] = laterPeakRssMb,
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

    /// <summary>Changes scene again and again in one world, to show whether memory creeps up.</summary>
    static long PeakRssMbAfterWandering(WindowedPlaythrough run)
    {
        Arrival.At(run, "Menu");
        var scenes = GameState.Instance!.GetAllLevels()
            .SelectMany(level => new[] { level.SceneName, level.StorySceneName }).ToList();
        run.DrawsEveryFrame = true;
        for (int change = 0; change < SceneChanges; change++)
        {
            run.Enter(scenes[change % scenes.Count]);
            run.Step(5);
        }
        return PeakRssMb();
    }

    static long PeakRssMb() => Process.GetCurrentProcess().PeakWorkingSet64 >> 20;

    static void Print(Dictionary<string, object> figures) => Console.WriteLine(Json.Write(figures.ToDictionary(
        figure => figure.Key, figure => figure.Value is double number ? Math.Round(number, 2) : figure.Value)));
}
