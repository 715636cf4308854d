namespace KorvaneGames.GameFramework;

/// <summary>A loot table: what may be dropped, and how much at most.</summary>
public sealed class LootInfo : Asset
{
    [Designer] int maximumLootSpawnCount = 1;
    [Designer] Loot[] loots = [];

    public int MaximumLootSpawnCount => maximumLootSpawnCount;
    public Loot[] Loots => loots;
}
