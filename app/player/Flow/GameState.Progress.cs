using KorvaneGames.GameFramework;
using Zephlor.Pebblo.Items;

namespace Zephlor.Pebblo;

// Which levels and stories are open, and what stars buy.
public sealed partial class GameState
{
    public const int StarsPerReward = 3;

    /// <summary>One past the last level once that is completed.</summary>
    public int CurrentLevelIndex => saveData.CurrentLevel;

    public LevelInfo CurrentLevel => actualLevels[Math.Min(CurrentLevelIndex, actualLevels.Length - 1)];
    public bool IsGameCompleted => saveData.MaxLevel >= actualLevels.Length;

    InventoryBag Bag => player.Template.Inventory.DefaultBag;

    /// <summary>True with 3, 6, 9 ... stars, but not with those between.</summary>
    public static bool CanGetAnyReward() => Instance?.GetStars().Count is > 0 and var stars && stars % StarsPerReward == 0;

    public static bool CanEnterToPlayhouse() =>
        Instance is { } game
        && (game.debugLevels || game.HasReward(game.playhouseReward) || game.CanUnclockReward(game.playhouseReward));

    public LevelInfo[] GetAllLevels() => [.. actualLevels];

    public LevelInfo? GetLevelAtNumber(int number) => actualLevels.ElementAtOrDefault(number);

    public bool CanLoadLevel(int levelIndex) =>
        debugLevels || (saveData.MaxLevel >= levelIndex && levelIndex < actualLevels.Length);

    public bool CanLoadStory(int levelIndex) => debugLevels || saveData.MaxLevel >= levelIndex;

    public List<ItemInstance> GetStars() => [.. Bag.GetAllNonconsumableItems().Where(item => item.GetItemTemplate() is Star)];

    public bool HasReward(Item reward) => Bag.GetItemCountByID(reward.Id) > 0;

    /// <summary>Every reward costs the same.</summary>
    public bool CanUnclockReward(Item reward) => GetStars().Count >= StarsPerReward;

    /// <summary>Buys the reward with the oldest stars, unless it is owned already. True if the child has it afterwards.</summary>
    public bool UnlockReward(Item reward)
    {
        if (HasReward(reward))
            return true;
        if (!CanUnclockReward(reward))
            return false;

        player.AddUniqueItem(reward);
        if (!HasReward(reward))
            return false;

        foreach (var star in GetStars().Take(StarsPerReward))
            Bag.RemoveNonConsumableItem(star);
        SaveGame();
        return true;
    }
}
