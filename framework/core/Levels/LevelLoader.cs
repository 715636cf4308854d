namespace KorvaneGames.Common;

/// <summary>A scene and the address of its content bundle.</summary>
public sealed class SceneUrl
{
    [Designer] public string SceneName = "";
    [Designer] public string Url = "";
}

/// <summary>Loads a scene by name, first fetching its bundle if it is listed with an address.</summary>
public sealed class LevelLoader
{
    [Designer] public SceneUrl[] sceneUrls = [];

    readonly Dictionary<string, BundleDownload> levelLoadRequests = [];

    public bool IsLevelDownloadRequired(string levelName) => Array.Exists(sceneUrls, scene => scene.SceneName == levelName);

    public string? GetLevelDownloadLink(string levelName) => Array.Find(sceneUrls, scene => scene.SceneName == levelName)?.Url;

    /// <summary>Callers share a download for as long as it runs.</summary>
    public BundleDownload? DownloadLevel(string levelName)
    {
        if (levelLoadRequests.GetValueOrDefault(levelName) is { IsDone: false } running)
            return running;

        levelLoadRequests.Remove(levelName);
        if (GetLevelDownloadLink(levelName) is not { Length: > 0 } url)
            return null;

        Log.Info("Start downloading asset bundle...");
        return levelLoadRequests[levelName] = new BundleDownload(url, version: 0);
    }

    public float GetLevelDownLoadProgress(string levelName) =>
        levelLoadRequests.GetValueOrDefault(levelName)?.Progress ?? streamProgress(levelName);

    /// <summary>A routine for the owner to start. Unless the owner outlives the scene, the last steps are lost.</summary>
    public IEnumerator LoadLevel(string levelName)
    {
        Log.Info("Start loading level: " + levelName);
        BundleDownload? download = null;
        if (IsLevelDownloadRequired(levelName))
        {
            yield return download = DownloadLevel(levelName);
            if (download is { Error: not "" })
                Log.Error(download.Error);
            download?.Bundle?.LoadAll();
        }
        else if (!isBuiltIn(levelName))
            yield break;

        Log.Info("Begin loading level: " + levelName);
        Scenes.Load(levelName);
        if (download?.Bundle is { } bundle)
        {
            yield return null;
            Log.Info("Unloading level asset bundle");
            bundle.Unload(destroyLoadedAssets: false);
        }
        Log.Info("Level load completed");
    }

    /// <summary>A scene's file arrives whole or not at all.</summary>
    static float streamProgress(string levelName) => Scenes.CanLoad(levelName) ? 1 : 0;

    /// <summary>Waiting would not help: a scene's file never arrives later.</summary>
    static bool isBuiltIn(string levelName)
    {
        Log.Info("Check for level stream load complete");
        if (Scenes.CanLoad(levelName))
            return true;

        Log.Error("Level " + levelName + " is neither listed with an address nor built in");
        return false;
    }
}
