namespace KorvaneGames.Common.ScriptViz;

/// <summary>Replaces the scene. Its name is not checked beforehand, since a bundle may bring it.</summary>
[Label("Load level")]
public sealed class ActionNodeLoadLevel : ActionNode
{
    [Designer] public string LevelName = "";

    public override void OnImpulse(SvNodeSlot slot)
    {
        Scenes.Load(LevelName);
        DefaultImpulse();
    }
}
