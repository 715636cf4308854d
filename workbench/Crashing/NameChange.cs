using System.Text.RegularExpressions;

namespace Workbench;

/// <summary>
/// A call that renamed, linked or unlinked a file in the data folder, as the system's trace shows it: the <see cref="Count"/>th
/// call of its kind by its thread, which is how strace counts where to inject a kill.
/// </summary>
public sealed partial record NameChange(string Call, int Count, string What, bool Killed)
{
    /// <summary>The same step of another run: only the times in the names of files set aside differ.</summary>
    public bool IsLike(NameChange other) => (Call, Count, Digits().Replace(What, "#")) == (other.Call, other.Count, Digits().Replace(other.What, "#"));

    public override string ToString() => $"{Call} {What}";

    /// <summary>
    /// Reads the trace of the given calls. A call that another thread's report interrupts is finished on a later line, and
    /// one that was killed is never finished.
    /// </summary>
    public static List<NameChange> Read(IEnumerable<string> trace, string dataFolder)
    {
        var counts = new Dictionary<(string Thread, string Call), int>();
        var unfinished = new Dictionary<string, int>();
        var changes = new List<NameChange>();
        foreach (var line in trace.Select(line => Traced().Match(line)).Where(line => line.Success))
        {
            string thread = line.Groups["thread"].Value, result = line.Groups["result"].Value;
            if (line.Groups["resumed"].Success)
            {
                if (unfinished.Remove(thread, out int at) && at >= 0)
                    changes[at] = changes[at] with { Killed = result == "?" };
                continue;
            }

            var key = (thread, line.Groups["call"].Value);
            int count = counts[key] = counts.GetValueOrDefault(key) + 1;
            var paths = Paths().Matches(line.Groups["arguments"].Value).Select(path => path.Groups[1].Value).ToList();
            bool ours = paths.Count > 0 && paths.All(path => path.StartsWith(dataFolder + "/", StringComparison.Ordinal));
            if (ours)
                changes.Add(new(key.Item2, count, string.Join(" to ", paths.Select(path => Path.GetRelativePath(dataFolder, path))),
                    Killed: result is "?" or ""));
            if (result == "")
                unfinished[thread] = ours ? changes.Count - 1 : -1;
        }
        return changes;
    }

    [GeneratedRegex("""^(?<thread>\d+)\s+(?:(?<call>\w+)\((?<arguments>.*)(?:\) = (?<result>\S+).*| <unfinished \.\.\.>)|(?<resumed><\.\.\. \w+ resumed>).*\) = (?<result>\S+).*)$""")]
    private static partial Regex Traced();

    [GeneratedRegex("\"([^\"]*)\"")]
    private static partial Regex Paths();

    [GeneratedRegex("""\d""")]
    private static partial Regex Digits();
}
