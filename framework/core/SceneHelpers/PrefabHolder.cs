namespace KorvaneGames.Common;

/// <summary>Keeps a template for whoever reads it.</summary>
public sealed class PrefabHolder : Component
{
    [Designer] public SceneObject? Prefab;
}
