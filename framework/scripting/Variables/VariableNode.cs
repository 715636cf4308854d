namespace KorvaneGames.Common.ScriptViz;

/// <summary>Holds one value, and pushes it on whenever the host is enabled or a new one arrives.</summary>
[HiddenNode]
public abstract class VariableNode : SvNode
{
    SvNodeSlot? outSlot;

    /// <summary>Writing converts the value to the kind that the node holds.</summary>
    public abstract object? Value { get; set; }

    public override void Init()
    {
        AddVariableInputSlot("In");
        outSlot = AddVariableOutputSlot("Out");
    }

    public void ImpulseOut(object? value) => outSlot?.VariableImpulse(value);

    public void ImpulseDefaultValue() => ImpulseOut(Value);

    public override void OnVariableImpulse(object? value, SvNodeSlot slot)
    {
        Value = value;
        ImpulseOut(Value);
    }

    protected override void OnLoaded()
    {
        base.OnLoaded();
        ImpulseDefaultValue();
    }
}
