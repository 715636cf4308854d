/*
 * Parses a command line once, in the constructor, into plain words and named options, which the
 * other members then read and convert. Bad values surface as UsageException only when an option is
 * asked for. Scratch folders made by NewSetup belong to this object, so it must outlive the worlds
 * that run on them.
 */
namespace Workbench;

/// <summary>The words and <c>--options</c> after the verb.</summary>
sealed class Arguments : IDisposable
{
    readonly Dictionary<string, string?> options = [];
    readonly List<ScratchFolder> scratchFolders = [];

    public Arguments(IEnumerable<string> arguments)
    {
        // Holds the option still waiting for its value. "--fps 20 Menu" gives fps the value 20 and
        // leaves Menu as a word, while "--all Menu" keeps Menu as a word because the four names
        // below take no value. A repeated option keeps its last value.
        string? option = null;
        foreach (string argument in arguments)
            if (argument.StartsWith("--"))
                options[option = argument[2..]] = null;
            else if (option is not (null or "all" or "around" or "real-loading" or "sweep"))
                (options[option], option) = (argument, null);
            else
                Words.Add(argument);
    }

    public List<string> Words { get; } = [];

    public string? this[string option] => options.GetValueOrDefault(option);

    public bool Has(string option) => options.ContainsKey(option);

    /// <summary>
    /// An option given without a value counts as absent here and yields the fallback; Has tells the
    /// two apart.
    /// </summary>
    public float Number(string option, float fallback) =>
        this[option] is not { } text ? fallback
        : float.TryParse(text, out float number) ? number
        : throw new UsageException($"--{option} takes a number");

    public Vector3? Point(string option) =>
        this[option]?.Split(',') is not { } words ? null
        : words.Length == 3 && words.All(word => float.TryParse(word, out _)) ? new Vector3([.. words.Select(float.Parse)])
        : throw new UsageException($"--{option} takes three numbers: x,y,z");

    /// <summary>The game on the folder given with <c>--data</c>, or else on a new empty one.</summary>
    public WorldSetup NewSetup()
    {
        if (this["data"] is { } folder)
            return Playthrough.SetupOn(Path.GetFullPath(folder));

        scratchFolders.Add(new ScratchFolder());
        return Playthrough.SetupOn(scratchFolders[^1].Path);
    }

    /// <summary>The places that were named, or else all.</summary>
    public List<string> PlacesOrAll()
    {
        if (Words.Count > 0)
            return Words;

        using var world = new World(NewSetup());
        return Arrival.Places(world);
    }

    public void Dispose() => scratchFolders.ForEach(folder => folder.Dispose());
}

sealed class UsageException(string message) : Exception(message);
