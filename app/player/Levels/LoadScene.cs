namespace Zephlor;

/// <summary>Loads a scene by name for a designer event, outside the game's own flow.</summary>
public sealed class LoadScene : Component
{
    [Designer] float loadDelay = 10;
    [Designer] DesignerEvent OnLevelLoaded = new();

    /// <summary>The event is raised at once, a frame before the scene changes.</summary>
    public void LoadSceneByName([SceneName] string sceneName)
    {
        Scenes.Load(sceneName);
        OnLevelLoaded.Raise();
    }

    public void LoadSceneByNameDelayed([SceneName] string sceneName) => StartRoutine(loadRoutine(sceneName));

    IEnumerator loadRoutine(string sceneName)
    {
        yield return Wait.Seconds(loadDelay);
        LoadSceneByName(sceneName);
    }
}
