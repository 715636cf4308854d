namespace Workbench;

/// <summary>
/// Kills the game at each of the first changes of names that a start makes when it mends a damaged save from its backup: the
/// mending's own unlink, link and rename, then the renames of the saves that follow. Wherever it dies, the next start must go
/// on from the backup's progress, or from a later save, and take away what the kill left unfinished.
/// </summary>
static class RepairKills
{
    public static bool Run(WorldSetup setup, int stops)
    {
        var traced = In(setup, "traced");
        Damage(traced);
        var changes = Victim.NameChanges(traced.DataFolder, Keepsake.Save, atLeast: stops);
        if (changes.Count < stops)
        {
            Console.Error.WriteLine($"The mending start made only {changes.Count} changes of names: {string.Join(", ", changes)}");
            return false;
        }

        for (int stop = 1; stop <= stops; stop++)
        {
            var folder = In(setup, $"repair-{stop}");
            int backedUp = Damage(folder);
            var (written, killedAt) = Victim.KillAt(folder.DataFolder, Keepsake.Save, changes[stop - 1]);
            if (killedAt is null || !killedAt.IsLike(changes[stop - 1]))
            {
                Console.Error.WriteLine($"Meant to kill it at {changes[stop - 1]}, but it died at {killedAt?.ToString() ?? "no change"}");
                return false;
            }

            int least = Math.Max(backedUp, written ?? 0);
            string left = string.Join(", ", Directory.GetFiles(folder.DataFolder).Select(Path.GetFileName).Order());
            if (Load(folder) is not { } found)
                return false;
            Console.WriteLine($"Killed at change {stop} ({killedAt}), leaving {left}: the save holds version {found}, and held {least}");
            if (found < least || !Leftovers.AreMended(folder.DataFolder))
                return false;
        }
        return true;
    }

    static WorldSetup In(WorldSetup setup, string name) => setup with { DataFolder = Path.Combine(setup.DataFolder, name) };

    /// <summary>Saves twice and cuts the last save short. Returns the version that the backup holds.</summary>
    static int Damage(WorldSetup setup)
    {
        using (var run = new Playthrough(setup))
        {
            var keepsakes = new Keepsakes(run);
            keepsakes.WriteNext(Keepsake.Save);
            keepsakes.WriteNext(Keepsake.Save);
            Tour.Expect(run.ReportProblems(), "two saves without a complaint");
        }

        // Without a log to put aside, the first changes of names of the next start are the mending's.
        foreach (string log in Directory.GetFiles(setup.DataFolder, "pebblo.log*"))
            File.Delete(log);
        string save = Path.Combine(setup.DataFolder, "save1.bin");
        File.WriteAllBytes(save, File.ReadAllBytes(save)[..9]);
        return 1;
    }

    /// <summary>What a start finds; null if it complains of more than the mending of what the kill left.</summary>
    static int? Load(WorldSetup setup)
    {
        using var run = new Playthrough(setup);
        int version = new Keepsakes(run).VersionOf(Keepsake.Save);
        var worse = run.Problems.Where(entry => entry.Level != LogLevel.Warning).ToList();
        if (worse.Count > 0)
            Console.Error.WriteLine(Playthrough.Describe(worse));
        return worse.Count == 0 ? version : null;
    }
}
