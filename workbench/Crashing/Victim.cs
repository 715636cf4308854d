using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Workbench;

/// <summary>A second process that writes one keepsake over and over, and prints each version, until it is killed.</summary>
static partial class Victim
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

    /// <summary>
    /// Lets the system kill it at the given rename of its main thread. Returns the last version that it said was on the disk,
    /// if any, and the rename at which it died.
    /// </summary>
    public static (int? Last, string KilledAt) KillAtRename(string dataFolder, Keepsake keepsake, int rename)
    {
        const string Renames = "rename,renameat,renameat2";
        string trace = Path.GetTempFileName();
        string[] arguments =
        [
            "-f", "-o", trace, "-e", $"trace={Renames}", "-e", $"inject={Renames}:signal=KILL:when={rename}",
            "dotnet", typeof(Victim).Assembly.Location, "crash", $"--{Option}", $"{keepsake}", "--data", dataFolder,
        ];
        try
        {
            using var process = Process.Start(new ProcessStartInfo("strace", arguments) { RedirectStandardOutput = true })!;
            string? last = null;
            while (process.StandardOutput.ReadLine() is { } line)
                last = line;
            process.WaitForExit();
            var killed = File.ReadLines(trace).Select(line => Renamed().Match(line)).LastOrDefault(found => found.Success
                && !found.Value.EndsWith("= 0"));
            string killedAt = killed is null ? "at no rename"
                : $"{Path.GetFileName(killed.Groups[1].Value)} to {Path.GetFileName(killed.Groups[2].Value)}";
            return (last is null ? null : int.Parse(last), killedAt);
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            throw new InvalidOperationException("Killing at a rename needs strace: " + error.Message, error);
        }
        finally
        {
            File.Delete(trace);
        }
    }

    /// <summary>Ends by itself only if something goes wrong, or if nobody comes to kill it.</summary>
    public static bool Write(WorldSetup setup, Keepsake keepsake)
    {
        using var run = new Playthrough(setup);
        var keepsakes = new Keepsakes(run);

        // Mending what a kill left at the start is worth a warning, and no reason to stop.
        run.Logged.RemoveAll(entry => entry.Level == LogLevel.Warning);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromMinutes(1) && run.ReportProblems();)
            Console.WriteLine(keepsakes.WriteNext(keepsake));
        return false;
    }

    /// <summary>A rename in the system's trace, with its two paths and what came of it.</summary>
    [GeneratedRegex("""rename(?:at2?)?\((?:[^,]+, )?"([^"]+)", (?:[^,]+, )?"([^"]+)".*""")]
    private static partial Regex Renamed();
}
