/*
 * Keeps the arriving value just as it is, null included, without cast or conversion.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Holds whatever arrives.</summary>
[Label("Runtime object")]
public sealed class VariableNodeRuntimeObject : VariableNode
{
    public object? Object;

    public override object? Value { get => Object; set => Object = value; }
}
