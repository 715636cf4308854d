using System.Text.Json.Serialization;

namespace Zephlor.Pebblo;

/// <summary>The saved progress. The fields' names and order are those of the stored JSON.</summary>
public sealed class SaveData
{
    [JsonInclude] int currentLevel;
    [JsonInclude] int maxLevel;
    public PebbloBagSerializationInfo[]? Inventory;

    /// <summary>The index of the level to play next. It pulls the maximum up with it.</summary>
    [JsonIgnore]
    public int CurrentLevel
    {
        get => currentLevel;
        set
        {
            if (value != currentLevel)
                (currentLevel, maxLevel) = (value, Math.Max(maxLevel, value));
        }
    }

    public int MaxLevel => maxLevel;

    /// <summary>One past the last level is in range: it means that all are completed.</summary>
    public void BringIntoRange(int levelCount) =>
        (currentLevel, maxLevel) = (Math.Clamp(currentLevel, 0, levelCount), Math.Clamp(maxLevel, 0, levelCount));
}
