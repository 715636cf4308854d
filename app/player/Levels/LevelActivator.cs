namespace Zephlor.Pebblo;

/// <summary>Lets one scene hold several levels, and shows only the objects of the one being played.</summary>
public sealed class LevelActivator : Component
{
    [Designer] GameLevelInfo[] levels = [];

    /// <summary>For a scene that is run alone.</summary>
    [Designer] int defaultLevelIndex;

    public void GoToPlayhouse() => GameState.Instance?.GoToPlayhouse();

    protected override void OnCreate()
    {
        if (GameState.Instance is { PendingEnterToPlayhouse: true })
            return;

        int index = GameState.Instance?.CurrentLevelIndex ?? defaultLevelIndex;
        foreach (var level in levels)
            foreach (var levelObject in level.LevelObjects)
                levelObject.SetActive(level.Index == index);
    }
}

/// <summary>The objects that belong to the level with this index.</summary>
public sealed class GameLevelInfo
{
    [Designer] public int Index;
    [Designer] public SceneObject[] LevelObjects = [];
}
