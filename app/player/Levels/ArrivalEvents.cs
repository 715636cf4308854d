using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo;

/// <summary>Tells a scene how far its visitor has come, so that the greeting can fit.</summary>
public sealed class ArrivalEvents : Component
{
    /// <summary>What stars buy, in the order in which it is sold: the playhouse, then the presents in it.</summary>
    [Designer] Item[] rewards = [];

    /// <summary>The scene has been visited before since the program started.</summary>
    [Designer] DesignerEvent onReturned = new();

    /// <summary>At least one level is completed.</summary>
    [Designer] DesignerEvent onUnderWay = new();

    [Designer] DesignerEvent onPlayhouseAffordable = new();
    [Designer] DesignerEvent onPresentAffordable = new();

    /// <summary>The last level won has not yet been flown from: the child left the ship, or the game, before the story.</summary>
    [Designer] DesignerEvent onJourneyWaiting = new();

    protected override void OnFirstFrame()
    {
        if (!World.Service<Visits>().Scenes.Add(Scenes.Active.Name))
            onReturned.Raise();
        if (GameState.Instance is not { } game)
            return;

        if (game.CanLoadLevel(1))
            onUnderWay.Raise();
        if (!game.IsGameCompleted && !game.CanLoadLevel(StarsEarned(game)))
            onJourneyWaiting.Raise();
        int next = Array.FindIndex(rewards, reward => !game.HasReward(reward));
        if (next >= 0 && game.CanUnclockReward(rewards[next]))
            (next == 0 ? onPlayhouseAffordable : onPresentAffordable).Raise();
    }

    /// <summary>Each level gives one star, taken once however often it is played, and every reward has cost some.</summary>
    int StarsEarned(GameState game) =>
        game.GetStars().Count + GameState.StarsPerReward * Array.FindAll(rewards, game.HasReward).Length;

    sealed class Visits : WorldService
    {
        public HashSet<string> Scenes { get; } = [];
    }
}
