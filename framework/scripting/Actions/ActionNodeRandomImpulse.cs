namespace KorvaneGames.Common.ScriptViz;

/// <summary>Passes the impulse on over one of its links.</summary>
[Label("Random impulse")]
public sealed class ActionNodeRandomImpulse : ActionNode
{
    public override void OnImpulse(SvNodeSlot slot) => RandomImpulse();
}
