/*
 * Keeps the last value received and writes text and value together into the widget on an impulse.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Shows its text, followed by the value that last arrived.</summary>
[Label("UI Set text")]
public sealed class ActionNodeUISetText : ActionNode
{
    [Designer] public Text? TextWidget;
    [Designer] public string Text = "";

    object? obj;

    public override void Init()
    {
        base.Init();
        AddVariableInputSlot("Object");
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        // With no value yet, or null, the text stands alone.
        TextWidget.OrNull()?.Value = Text + obj;
        DefaultImpulse();
    }

    public override void OnVariableImpulse(object? value, SvNodeSlot slot) => obj = value;
}
