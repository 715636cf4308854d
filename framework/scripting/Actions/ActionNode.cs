namespace KorvaneGames.Common.ScriptViz;

/// <summary>Acts when an impulse arrives and, as a rule, passes it on.</summary>
[HiddenNode]
public class ActionNode : SvNode
{
    SvNodeSlot? outSlot;
    SvNodeSlot inSlot = null!;

    public SvNodeSlot InSlot => inSlot;

    public override void Init()
    {
        inSlot = AddInputSlot("In");
        if (hasOutSlot())
            outSlot = AddOutputSlot("Out");
    }

    public void DefaultImpulse() => outSlot?.Impulse();

    public void RandomImpulse() => outSlot?.RandomOutImpulse();

    protected virtual bool hasOutSlot() => true;
}
