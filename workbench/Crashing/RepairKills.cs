namespace Workbench;

/// <summary>
/// Kills the game at each of the first renames of a start that mends a damaged save from its backup. Wherever it dies, the
/// next start must go on from the backup's progress, or from a later save.
/// </summary>
static class RepairKills
{
    public static bool Run(WorldSetup setup, int renames)
    {
        for (int rename = 1; rename <= renames; rename++)
        {
            var folder = setup with { DataFolder = Path.Combine(setup.DataFolder, $"repair-{rename}") };
            int backedUp = Damage(folder);
            var (written, killedAt) = Victim.KillAtRename(folder.DataFolder, Keepsake.Save, rename);
            int least = Math.Max(backedUp, written ?? 0);
            if (Load(folder) is not { } found)
                return false;

            Console.WriteLine($"Killed at rename {rename} ({killedAt}): the save holds version {found}, and held {least}");
            if (found < least)
                return false;
        }
        return true;
    }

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

        // Without a log to put aside, the first rename of the next start is the mending's.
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
