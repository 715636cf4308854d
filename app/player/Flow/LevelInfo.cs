namespace Zephlor.Pebblo;

/// <summary>One level of the game and the story that belongs to it.</summary>
public sealed class LevelInfo
{
    [Designer] public string Name = "";
    [Designer, SceneName] public string SceneName = "";
    [Designer] public string StoryName = "";
    [Designer, SceneName] public string StorySceneName = "";

    /// <summary>What a child who cannot read chooses the story by.</summary>
    [Designer] public Texture? StoryPicture;
}
