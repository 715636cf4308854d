namespace KorvaneGames.Common.ScriptViz;

/// <summary>Logs its message on an impulse, and the message with the value when one arrives.</summary>
[Label("Log")]
public sealed class ActionNodeLog : ActionNode
{
    [Designer] public string LogMessage = "";
    [Designer] public bool LogOnlyVariable;

    public override void Init()
    {
        base.Init();
        AddVariableInputSlot("Object");
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        if (!LogOnlyVariable)
            Log.Info(LogMessage);
        DefaultImpulse();
    }

    public override void OnVariableImpulse(object? value, SvNodeSlot slot) => Log.Info(LogMessage + value);
}
