namespace Tests;

/// <summary>Every place where a child plays: each level, by the number that the game gives it, and the playhouse.</summary>
public static class PlayedPlaces
{
    public static TheoryData<string> All =>
        ["Meadow@1", "Island@2", "Workshop@3", "Mars@4", "Island@5", "DragonPeak@6", "Pebblo_Playhouse"];
}
