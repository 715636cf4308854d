using Kits.Expansion;

/// <summary>The loader: makes sure that the game's data file is there, fetching it if need be, and moves on.</summary>
public sealed class ObbManager : Component
{
    const string NoStorage = "External storage is not available";

    [Designer(Required = true)] Text statusText = null!;
    [Designer(Required = true), SceneName] string nextSceneName = "";

    IExpansionDownloader downloader = null!;
    bool pendingDownload;
    string expPath = "";

    bool HasMainFile => downloader.FindMainFile(expPath) is not null;

    protected override void OnFirstFrame() => StartRoutine(checkRoutine());

    protected override void OnFrame()
    {
        if (!pendingDownload || !HasMainFile)
            return;

        Log.Info("extension file has been downloaded, continue loading main scene...");
        pendingDownload = false;
        StartRoutine(nextSceneRoutine());
    }

    IEnumerator checkRoutine()
    {
        yield return Wait.Seconds(1);
        downloader = IExpansionDownloader.Current;
        if (!downloader.IsDeviceSupported)
        {
            Log.Error("The expansion-file downloader serves Android devices only");
            yield break;
        }

        string? folder = downloader.Folder;
        Log.Info("Expansion path: " + (string.IsNullOrEmpty(folder) ? "null" : folder));
        if (folder is null)
        {
            Log.Error(NoStorage);
            statusText.Value = NoStorage;
            yield break;
        }

        expPath = folder;
        if (HasMainFile)
        {
            Log.Info("Extension file is ready, continue loading...");
            StartRoutine(nextSceneRoutine());
            yield break;
        }

        Log.Info("Start downloading main extension file");
        statusText.Value = "Downloading extension file...";
        yield return null;
        downloader.StartFetching();
        pendingDownload = true;
    }

    IEnumerator nextSceneRoutine()
    {
        statusText.Value = "Loading...";
        yield return null;
        Log.Info("Loading " + nextSceneName);
        Scenes.Load(nextSceneName);
    }
}
