/*
 * Waits a second, looks for the game's data file and loads the next scene once it is found.
 * checkRoutine picks one of three ways on: stop with an error, go straight to nextSceneRoutine, or
 * start a download. In the last case pendingDownload hands control to OnFrame, which looks for the
 * file in every frame and starts the same nextSceneRoutine when it appears.
 */
using Kits.Expansion;

/// <summary>The loader: makes sure that the game's data file is there, fetching it if need be, and moves on.</summary>
public sealed class ObbManager : Component
{
    const string NoStorage = "External storage is not available";

    [Designer(Required = true)] Text statusText = null!;
    [Designer(Required = true), SceneName] string nextSceneName = "";

    IExpansionDownloader downloader = null!;
    bool pendingDownload;
    string? expPath, mainPath;

    protected override void OnFirstFrame() => StartRoutine(checkRoutine());

    protected override void OnFrame()
    {
        if (!pendingDownload)
            return;

        // The path cannot be null here, because pendingDownload is set only after checkRoutine has
        // tested it.
        mainPath = downloader.FindMainFile(expPath!);
        if (mainPath is null)
            return;

        Log.Info("extension file has been downloaded, continue loading main scene...");
        // Cleared before the scene routine starts, or the following frames would find the file
        // again and start more of them.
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

        expPath = downloader.Folder;
        Log.Info("Expansion path: " + (string.IsNullOrEmpty(expPath) ? "null" : expPath));
        if (expPath is null)
        {
            Log.Error(NoStorage);
            statusText.Value = NoStorage;
            yield break;
        }

        mainPath = downloader.FindMainFile(expPath);
        if (mainPath is not null)
        {
            Log.Info("Extension file is ready, continue loading...");
            StartRoutine(nextSceneRoutine());
            yield break;
        }

        Log.Info("Start downloading main extension file");
        statusText.Value = "Downloading extension file...";
        // Gives up one frame so that the new status text can be drawn before the fetch begins.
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
