/*
 * Each round starts a victim that writes one keepsake in the data folder, kills it after a random
 * wait, then loads the folder as a fresh start would. The versions found are compared with those
 * expected, which carry over from round to round. The first mismatch, complaint or unmended
 * leftover ends the verb with failure. Two options turn it to other work: being the victim, or
 * running the repair kills.
 */
namespace Workbench;

/// <summary>Kills the game at random moments while it writes. Each next start must find the old state or the new.</summary>
static class CrashVerb
{
    public const string Usage = "[--kills N] [--seed N] | --repair-kills N";

    /// <summary>Long enough for several writes of the slowest file.</summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(100);

    public static bool Run(Arguments arguments)
    {
        var setup = arguments.NewSetup();
        if (Enum.TryParse(arguments[Victim.Option], out Keepsake asked))
            return Victim.Write(setup, asked);
        if (arguments.Has("repair-kills"))
            return RepairKills.Run(setup, (int)arguments.Number("repair-kills", 4));

        var (all, dice) = (Enum.GetValues<Keepsake>(), new Random((int)arguments.Number("seed", 1)));
        var versions = Load(setup);
        for (int kill = 0; kill < arguments.Number("kills", 200) && versions is not null; kill++)
        {
            // The keepsakes take turns, and the start time is taken before the victim runs, so
            // that only unfinished files written since then count as this kill's.
            var (keepsake, start) = (all[kill % all.Length], DateTime.UtcNow);
            int old = Victim.StartAndKill(setup.DataFolder, keepsake, LongestWait * dice.NextDouble());
            bool halfWritten = Directory.EnumerateFiles(setup.DataFolder, "*", SearchOption.AllDirectories)
                .Any(path => StoredFiles.IsUnfinished(path) && File.GetLastWriteTimeUtc(path) > start);
            if (Load(setup) is not { } found || !Leftovers.AreMended(setup.DataFolder))
                return false;

            // With old 7, finding 8 is the new state and 7 the old. Anything else, say 6, leaves 7
            // expected and so fails the comparison below.
            bool isNew = found[keepsake] == old + 1;
            versions[keepsake] = isNew ? old + 1 : old;
            // Compares every keepsake, so damage to one that the victim was not writing shows too.
            // Order matters here: both dictionaries are filled in enum order, and setting an
            // existing key keeps its place.
            if (!found.SequenceEqual(versions))
            {
                Console.Error.WriteLine($"Expected {string.Join(' ', versions)}, but found {string.Join(' ', found)}");
                return false;
            }
            Console.WriteLine($"{keepsake}: {(isNew ? "new" : "old")} state{(halfWritten ? ", killed inside a file" : "")}");
        }
        return versions is not null;
    }

    /// <summary>What a start finds; null if it complains of anything.</summary>
    static Dictionary<Keepsake, int>? Load(WorldSetup setup)
    {
        using var run = new Playthrough(setup);
        var versions = Enum.GetValues<Keepsake>().ToDictionary(keepsake => keepsake, new Keepsakes(run).VersionOf);
        return run.ReportProblems() ? versions : null;
    }
}
