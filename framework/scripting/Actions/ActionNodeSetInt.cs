/*
 * Sends a number set in the designer to the nodes linked to Value, and only then fires Out, so
 * they hold it when the impulse comes.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Pushes its number on an impulse.</summary>
[Label("Set int")]
public sealed class ActionNodeSetInt : ActionNode
{
    [Designer] int value;

    SvNodeSlot valueSlot = null!;

    public override void Init()
    {
        base.Init();
        valueSlot = AddVariableOutputSlot("Value");
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        valueSlot.VariableImpulse(value);
        DefaultImpulse();
    }
}
