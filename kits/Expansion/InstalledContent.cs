namespace Kits.Expansion;

/// <summary>On a desktop the content folder is installed with the program, and stands for the main expansion file.</summary>
sealed class InstalledContent : IExpansionDownloader
{
    readonly string? content = World.Current.Setup.Content.OfType<ContentFolder>().FirstOrDefault()?.Folder;

    public bool IsDeviceSupported => true;
    public string? Folder => Path.GetDirectoryName(content);

    public string? FindMainFile(string folder) => folder == Folder && Directory.Exists(content) ? content : null;

    public void StartFetching() => Log.Error($"The game's content is missing from {Folder}: please install the game again");
}
