/*
 * Stores the two values as they arrive and compares them when an impulse comes. Equals or Not
 * equals fires first, then the ordinary Out.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Tells whether two values are equal; numbers of different types never are.</summary>
[Label("Compare")]
public sealed class ActionNodeCompare : ActionNode
{
    SvNodeSlot firstSlot = null!, equalsSlot = null!, notEqualsSlot = null!;
    object? first, second;

    public override void Init()
    {
        base.Init();
        firstSlot = AddVariableInputSlot("1st object");
        AddVariableInputSlot("2nd object");
        equalsSlot = AddOutputSlot("Equals");
        notEqualsSlot = AddOutputSlot("Not equals");
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        (Equals(present(first), present(second)) ? equalsSlot : notEqualsSlot).Impulse();
        DefaultImpulse();
    }

    /// <summary>
    /// Whatever did not come through the first slot is the second value, so that slot needs no
    /// field.
    /// </summary>
    public override void OnVariableImpulse(object? value, SvNodeSlot slot) =>
        (slot == firstSlot ? ref first : ref second) = value;

    /// <summary>
    /// A destroyed engine object counts as null, so it equals another destroyed one and also a
    /// value that never arrived.
    /// </summary>
    static object? present(object? value) => value is EngineObject thing ? thing.OrNull() : value;
}
