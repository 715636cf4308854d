/*
 * Answers lookups by section and key from a tree held in the Configuration service. The static
 * getters go through find, which loads the files when first needed and then searches by name and
 * type. A string named title in Game.xml is reached as section Game, key title.
 */
using System.Xml;

namespace KorvaneGames.Common;

/// <summary>Texts and lists of texts from the XML files in the content's configuration folder; each file is a section.</summary>
public sealed partial class Configuration : WorldService
{
    const string Folder = "StreamingAssets/Configuration";

    readonly ConfigurationEntry entryHeadNode = new();
    /// <summary>
    /// Set by the first XML file met, even one that is then skipped; while the folder has none,
    /// each lookup searches it again.
    /// </summary>
    bool initCompleted;

    public static string? GetString(string section, string key) => find(section, key, ParseTypes.String)?.Value;

    /// <summary>Throws for a missing key and for a text that is no number.</summary>
    public static int GetInt(string section, string key) => int.Parse(GetString(section, key)!);

    /// <summary>
    /// Null means that there is no such array; an empty array gives an empty list, and an item
    /// without text is null in it.
    /// </summary>
    public static List<string?>? GetStringArray(string section, string arrayName) =>
        find(section, arrayName, ParseTypes.Array)?.Entries.ConvertAll(item => item.Value);

    [ConsoleCommand]
    public static void Test_Configuration_String(string sectionName, string keyName) =>
        Log.Info(GetString(sectionName, keyName) ?? "Null");

    [ConsoleCommand]
    public static void Test_Configuration_Array(string sectionName, string arrayName) =>
        GetStringArray(sectionName, arrayName)?.ForEach(item => Log.Info(item ?? "Null"));

    static ConfigurationEntry? find(string section, string name, ParseTypes type)
    {
        var configuration = World.Service<Configuration>();
        if (!configuration.initCompleted)
            configuration.initialize();

        // Names must match in case, and the first match wins. The type test lets a string and an
        // array share a name.
        return configuration.entryHeadNode.Entries.Find(entry => entry.Name == section)
            ?.Entries.Find(entry => entry.Name == name && entry.Type == type);
    }

    void initialize()
    {
        foreach (var file in World.Current.Content.FilesIn(Folder).Where(file => file.Path.EndsWith(".xml")))
        {
            initCompleted = true;
            try
            {
                var handler = new ConfigXmlHandler();
                handler.Parse(file.ReadText());
                handler.EntryTree.Name = Path.GetFileNameWithoutExtension(file.Path);
                // Reached only if the whole file parsed, so a damaged file leaves no half section.
                entryHeadNode.Entries.Add(handler.EntryTree);
            }
            catch (XmlException error)
            {
                Log.Error($"The configuration file {file.Path} is skipped: {error.Message}");
            }
        }
    }
}
