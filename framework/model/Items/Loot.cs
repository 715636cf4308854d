using KorvaneGames.GameFramework;

namespace KorvaneGames;

/// <summary>One line of a loot table.</summary>
public sealed class Loot
{
    [Designer] public string Name = "";
    [Designer] public int Chance = 10;
    [Designer] public Item? Item;

    /// <summary>Rarest first. Never 0, not even for equal chances.</summary>
    public static int CompareChanceFromMinimal(Loot x, Loot y) => x.Chance < y.Chance ? -1 : 1;
}
