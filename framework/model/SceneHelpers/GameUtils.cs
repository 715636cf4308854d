/// <summary>Chance for game rules.</summary>
public static class GameUtils
{
    /// <summary>True one time in <paramref name="chanceRate"/>, and never for 0 or less.</summary>
    public static bool RandomDrop(int chanceRate) => chanceRate > 0 && Dice.Range(0, chanceRate) == Dice.Range(0, chanceRate);
}
