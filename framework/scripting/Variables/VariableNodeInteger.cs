namespace KorvaneGames.Common.ScriptViz;

/// <summary>Holds a whole number; halves round to the even one.</summary>
[Label("Int")]
public sealed class VariableNodeInteger : VariableNode
{
    [Designer] int intValue;

    public override object? Value { get => intValue; set => intValue = Convert.ToInt32(value); }
}
