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

    /// <summary>
    /// The calls by which its start changes names in the data folder, in order, until it has made more than
    /// <paramref name="atLeast"/> renames; then the system kills it.
    /// </summary>
    public static List<NameChange> NameChanges(string dataFolder, Keepsake keepsake, int atLeast) =>
        Traced(dataFolder, keepsake, $"rename:signal=KILL:when={atLeast + 1}").Changes.Where(change => !change.Killed).ToList();

    /// <summary>
    /// Lets the system kill it at a call that an earlier trace found. Returns the last version that it said was on the disk,
    /// if any, and the call at which it died, if any.
    /// </summary>
    public static (int? Last, NameChange? KilledAt) KillAt(string dataFolder, Keepsake keepsake, NameChange change)
    {
        var (last, changes) = Traced(dataFolder, keepsake, $"{change.Call}:signal=KILL:when={change.Count}");
        return (last, changes.LastOrDefault(traced => traced.Killed));
    }

    /// <summary>Runs it under the system's trace of the calls that change names, with a kill injected as strace has it.</summary>
    static (int? Last, List<NameChange> Changes) Traced(string dataFolder, Keepsake keepsake, string kill)
    {
        const string NameCalls = "rename,renameat,renameat2,link,linkat,unlink,unlinkat";
        string trace = Path.GetTempFileName();
        string[] arguments =
        [
            "-f", "-o", trace, "-e", $"trace={NameCalls}", "-e", $"inject={kill}",
            "dotnet", typeof(Victim).Assembly.Location, "crash", $"--{Option}", $"{keepsake}", "--data", dataFolder,
        ];
        try
        {
            using var process = Process.Start(new ProcessStartInfo("strace", arguments) { RedirectStandardOutput = true })!;
            string? last = null;
            while (process.StandardOutput.ReadLine() is { } line)
                last = line;
            process.WaitForExit();
            return (last is null ? null : int.Parse(last), NameChange.Read(File.ReadLines(trace), dataFolder));
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            throw new InvalidOperationException("Killing at a call needs strace: " + error.Message, error);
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
}
