/*
 * Compares the child's stars and owned rewards with the price, and shows the result by switching
 * scene objects on and off. The check runs on the first frame and after each successful purchase,
 * and sets the two flags that ActivateReward reads to choose which reward to ask GameState for.
 * The event is raised only once a purchase has gone through.
 */
using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo;

/// <summary>The reward stand: shows the child's stars and sells two rewards for them, one after the other.</summary>
public sealed class RewardChecker : Component
{
    [Designer(Required = true)] Item firstReward = null!;
    [Designer(Required = true)] Item secondReward = null!;
    [Designer(Required = true)] SceneObject star1 = null!;
    [Designer(Required = true)] SceneObject star2 = null!;
    [Designer(Required = true)] SceneObject star3 = null!;
    [Designer(Required = true)] SceneObject activator = null!;
    [Designer(Required = true)] SceneObject firstRewardObject = null!;
    [Designer(Required = true)] SceneObject secondRewardObject = null!;
    [Designer] DesignerEvent onRewardActivated = new();

    bool firstCanBeActivated, secondCanBeActivated;

    /// <summary>A purchase that the game refuses leaves the stand as it was, ready to try again.</summary>
    public void ActivateReward()
    {
        bool first = firstCanBeActivated;
        if (!first && !secondCanBeActivated)
            return;
        // Without a game the call gives null, which counts as a refusal too, so both flags stay as
        // they are.
        if (GameState.Instance?.UnlockReward(first ? firstReward : secondReward) != true)
            return;

        // The check only adds to the flags, so the used one must be cleared before it runs, or the
        // activator would stay on.
        if (first)
            firstCanBeActivated = false;
        else
            secondCanBeActivated = false;
        check();
        onRewardActivated.Raise();
    }

    protected override void OnFirstFrame() => check();

    void check()
    {
        var game = GameState.Instance;
        int stars = game?.GetStars().Count ?? 0;
        bool hasFirst = game?.HasReward(firstReward) == true;
        bool hasBoth = hasFirst && game?.HasReward(secondReward) == true;
        bool canAfford = stars >= GameState.StarsPerReward;

        firstRewardObject.SetActive(hasFirst);
        secondRewardObject.SetActive(hasBoth);
        star1.SetActive(stars >= 1);
        star2.SetActive(stars >= 2);
        star3.SetActive(stars >= 3);
        firstCanBeActivated |= canAfford && !hasFirst;
        // Needs the first reward owned, so the check after buying the first can offer the second
        // at once if the stars still suffice.
        secondCanBeActivated |= canAfford && hasFirst && !hasBoth;
        activator.SetActive(firstCanBeActivated || secondCanBeActivated);
    }
}
