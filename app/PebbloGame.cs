/*
 * Gathers what a host passes on to start the game: the content folder, the assemblies and the
 * place for user data. Setup combines them, and the content folder is searched for on first use
 * and then kept.
 */
using System.Reflection;

namespace Zephlor.Pebblo;

/// <summary>What a host needs to know to run Pebblo.</summary>
public static class PebbloGame
{
    public const string FirstScene = "Loader";

    /// <summary>The content beside the program or, in a checkout, above it.</summary>
    public static ContentFolder Content => field ??= new ContentFolder(FindContent());

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist, and nothing here creates
    /// it.
    /// </summary>
    public static string UserDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pebblo");

    public static WorldSetup Setup(string dataFolder) => new()
    {
        Content = [Content],
        Assemblies = [Assembly.Load("Pebblo.Kits"), Assembly.Load("Pebblo.Framework"), typeof(PebbloGame).Assembly],
        DataFolder = dataFolder,
        LogFileName = "pebblo.log",
    };

    static string FindContent()
    {
        // Climbs from the program's folder towards the root. A "content" folder without
        // palette.yaml is passed over, so an unrelated one does not end the search.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, "content") is var content && File.Exists(Path.Combine(content, "palette.yaml")))
                return content;
        throw new DirectoryNotFoundException("The game's content folder is missing.");
    }
}
