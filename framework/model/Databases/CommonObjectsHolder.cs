namespace KorvaneGames.GameFramework;

/// <summary>Keeps the player's template and the databases at hand in a scene.</summary>
public sealed class CommonObjectsHolder : Component
{
    [Designer] public SceneObject? PlayerPrefab;
    [Designer] public ItemDatabaseData? ItemData;
    [Designer] public CharacterDatabase? CharacterData;
}
