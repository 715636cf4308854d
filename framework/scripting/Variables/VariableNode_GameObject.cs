namespace KorvaneGames.Common.ScriptViz;

/// <summary>Holds a scene object; anything else becomes none.</summary>
[Label("Game object")]
public sealed class VariableNode_GameObject : VariableNode
{
    [Designer] SceneObject? gameObject;

    public override object? Value { get => gameObject; set => gameObject = value as SceneObject; }
}
