namespace Kits.Expansion;

/// <summary>Finds and fetches a game's large data file without blocking. A host may bring its own as a device.</summary>
public interface IExpansionDownloader
{
    /// <summary>The host's downloader, or else the one that takes the installed content for the data file.</summary>
    static IExpansionDownloader Current => World.Device<IExpansionDownloader>() ?? new InstalledContent();

    bool IsDeviceSupported { get; }

    /// <summary>Null when there is no storage to keep expansion files on.</summary>
    string? Folder { get; }

    /// <summary>The main file's full path, or null while it is not there.</summary>
    string? FindMainFile(string folder);

    void StartFetching();
}
