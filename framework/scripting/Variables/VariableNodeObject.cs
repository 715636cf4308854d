namespace KorvaneGames.Common.ScriptViz;

/// <summary>Holds a scene object, a component or an asset; anything else becomes none.</summary>
[Label("Object")]
public sealed class VariableNodeObject : VariableNode
{
    [Designer] public EngineObject? Object;

    public override object? Value { get => Object; set => Object = value as EngineObject; }
}
