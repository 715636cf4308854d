/// <summary>The launcher: keeps the screen awake, and starts the game when its button is pressed.</summary>
public sealed class AppUI : Component
{
    [Designer, SceneName] string mainSceneName = "";
    [Designer, SceneName] public string mainSceneNameHD = "";
    [Designer] float sceneLoadDelay = 5;

    SceneLoad? load;

    /// <summary>A further press while the scene is on its way changes nothing.</summary>
    public void LoadMainScene()
    {
        if (load is not { IsDone: false })
            StartRoutine(loadRoutine());
    }

    /// <summary>Only web addresses: the system would open a file or start a program just as readily.</summary>
    public void OpenURL(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Urls.Open(address.AbsoluteUri);
        else
            Log.Warning("Not a web address: " + url);
    }

    protected override void OnFirstFrame() => Screen.NeverSleeps = true;

    IEnumerator loadRoutine()
    {
        load = Scenes.LoadInBackground(mainSceneName);
        load.AllowActivation = false;
        yield return Wait.Seconds(sceneLoadDelay);
        load.AllowActivation = true;
    }
}
