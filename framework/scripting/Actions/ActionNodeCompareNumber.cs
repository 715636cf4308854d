/*
 * Keeps two numbers, set in the designer or overwritten by arriving values, and compares them on
 * an impulse. Out fires last, whatever the result.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Tells whether the first number is equal to, less than or greater than the second.</summary>
[Label("Compare number")]
public sealed class ActionNodeCompareNumber : ActionNode
{
    [Designer] float value1;
    [Designer] float value2;

    SvNodeSlot firstSlot = null!, equalsSlot = null!, notEqualsSlot = null!, lessSlot = null!, greaterSlot = null!;

    public override void Init()
    {
        base.Init();
        firstSlot = AddVariableInputSlot("1st object");
        AddVariableInputSlot("2nd object");
        equalsSlot = AddOutputSlot("Equals");
        notEqualsSlot = AddOutputSlot("Not equals");
        lessSlot = AddOutputSlot("Less");
        greaterSlot = AddOutputSlot("Greater");
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        // Unlike ==, Equals treats NaN as equal to itself. There is no tolerance, so a tiny
        // rounding difference counts as unequal.
        if (value1.Equals(value2))
            equalsSlot.Impulse();
        else
        {
            // Unequal numbers fire two result slots: 2 against 5 gives Not equals, then Less.
            notEqualsSlot.Impulse();
            (value1 < value2 ? lessSlot : greaterSlot).Impulse();
        }
        DefaultImpulse();
    }

    /// <summary>
    /// A null arrives as 0, and text that is not a number throws.
    /// </summary>
    public override void OnVariableImpulse(object? value, SvNodeSlot slot) =>
        (slot == firstSlot ? ref value1 : ref value2) = Convert.ToSingle(value);
}
