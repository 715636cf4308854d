namespace KorvaneGames.Common.ScriptViz;

/// <summary>Lets the host's object outlive its scene.</summary>
[Label("Don`t destroy on load")]
public sealed class ActionNodeDontDestroyOnLoad : ActionNode
{
    public override void OnImpulse(SvNodeSlot slot)
    {
        Owner?.KeepAcrossScenes();
        DefaultImpulse();
    }
}
