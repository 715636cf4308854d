using System.Diagnostics;

namespace Workbench;

/// <summary>A second process that writes one keepsake over and over, and prints each version, until it is killed.</summary>
static class Victim
{
    public const string Option = "victim";

    /// <summary>Kills it so long after its first write, and returns the last version that it said was on the disk.</summary>
    public static int StartAndKill(string dataFolder, Keepsake keepsake, TimeSpan after)
    {
        string[] arguments = [typeof(Victim).Assembly.Location, "crash", $"--{Option}", $"{keepsake}", "--data", dataFolder];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        string? last = process.StandardOutput.ReadLine();
        Thread.Sleep(after);
        Tour.Expect(last is not null && !process.HasExited, "a victim that goes on writing");
        process.Kill();
        while (process.StandardOutput.ReadLine() is { } line)
            last = line;
        process.WaitForExit();
        return int.Parse(last!);
    }

    /// <summary>Ends by itself only if something goes wrong, or if nobody comes to kill it.</summary>
    public static bool Write(WorldSetup setup, Keepsake keepsake)
    {
        using var run = new Playthrough(setup);
        var keepsakes = new Keepsakes(run);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromMinutes(1) && run.ReportProblems();)
            Console.WriteLine(keepsakes.WriteNext(keepsake));
        return false;
    }
}
