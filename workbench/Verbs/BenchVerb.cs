using System.Diagnostics;
using Desktop;
using Zephlor.Pebblo;

namespace Workbench;

/// <summary>Prints what each place costs, and then what the program as a whole does, as lines of JSON.</summary>
static class BenchVerb
{
    const int SceneChanges = 50;

    public static bool Run(Arguments arguments)
    {
        using var host = new DesktopHost();
        double firstFrameMs = FirstFrameMs(host, arguments);
        bool clean = true;
        var places = arguments.PlacesOrAll();
        foreach (string place in places)
        {
            var (frameMs, draws, triangles) = DrawingCost.OfHeaviestView(host, arguments.NewSetup(), place);
            using var run = new Playthrough(arguments.NewSetup());
            var (simMs, allocBytesPerFrame, loadMs) = RunningCost.Of(run, place);
            Print(new()
            {
                ["scene"] = place,
                ["frameMs"] = frameMs,
                ["draws"] = draws,
                ["triangles"] = triangles,
                ["simMs"] = simMs,
                ["allocBytesPerFrame"] = allocBytesPerFrame,
                ["loadMs"] = loadMs
            });
            clean &= run.ReportProblems();
        }

        long peakRssMb = PeakRssMb();
        WanderAbout(host, arguments);
        Print(new()
        {
            ["firstFrameMs"] = firstFrameMs,
            ["peakRssMb"] = peakRssMb,
            ["laterPeakRssMb"] = PeakRssMb(),
            ["scaleRatio"] = RunningCost.OfMovers(arguments.NewSetup(), 10_000) / RunningCost.OfMovers(arguments.NewSetup(), 1000)
        });
        return clean;
    }

    static double FirstFrameMs(DesktopHost host, Arguments arguments)
    {
        using var run = new WindowedPlaythrough(host, arguments.NewSetup()) { DrawsEveryFrame = true };
        Quality.Level = Quality.Usual;
        run.Enter(PebbloGame.FirstScene);
        host.Graphics.Finish();
        return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    /// <summary>Changes scene again and again in one world, to show whether memory creeps up.</summary>
    static void WanderAbout(DesktopHost host, Arguments arguments)
    {
        using var run = new WindowedPlaythrough(host, arguments.NewSetup());
        Quality.Level = Quality.Usual;
        Arrival.At(run, "Menu");
        var scenes = GameState.Instance!.GetAllLevels().SelectMany(level => new[] { level.SceneName, level.StorySceneName }).ToList();
        run.DrawsEveryFrame = true;
        for (int change = 0; change < SceneChanges; change++)
        {
            run.Enter(scenes[change % scenes.Count]);
            run.Step(5);
        }
    }

    static long PeakRssMb() => Process.GetCurrentProcess().PeakWorkingSet64 >> 20;

    static void Print(Dictionary<string, object> figures) => Console.WriteLine(Json.Write(
        figures.ToDictionary(figure => figure.Key, figure => figure.Value is double number ? Math.Round(number, 2) : figure.Value)));
}
