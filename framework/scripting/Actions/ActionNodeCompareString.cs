/*
 * Remembers the last text received and, on an impulse, compares it with the one set in the
 * designer, firing the matching slot and then Out.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Tells whether the text that arrived is its own, to the letter.</summary>
[Label("Compare string")]
public sealed class ActionNodeCompareString : ActionNode
{
    [Designer] string stringValue = "";

    SvNodeSlot equalsSlot = null!, notEqualsSlot = null!;
    string? inputString;

    public override void Init()
    {
        base.Init();
        AddVariableInputSlot("Input string");
        equalsSlot = AddOutputSlot("Equals");
        notEqualsSlot = AddOutputSlot("Not equals");
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        (stringValue == inputString ? equalsSlot : notEqualsSlot).Impulse();
        DefaultImpulse();
    }

    /// <summary>
    /// The cast lets null through but throws for other types, so a number must be turned into text
    /// beforehand.
    /// </summary>
    public override void OnVariableImpulse(object? value, SvNodeSlot slot) => inputString = (string?)value;
}
