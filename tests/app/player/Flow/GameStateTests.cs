/*
 * Tests the game's progress from menu to level to story: which levels open, what is saved, and how
 * stars buy the playhouse. Each test prepares a save, calls Start to reach the menu, drives
 * GameState directly and follows the scene changes with ArriveIn. Expected errors are taken off
 * the log with ExpectLogged, since one left over fails the test when the world is disposed.
 */
using Zephlor.Pebblo;

namespace Tests;

public sealed class GameStateTests : IDisposable
{
    readonly TestGame game = new();

    GameState State => game.State;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheRoadAdvancesByOneLevelWhicheverStoryIsChosen()
    {
        game.SavedAt(1).Start();
        Assert.Equal(1, Time.Now, 0.1f);
        // Nothing is being played in the menu, so this call advances nothing and Continue still
        // arrives in Two, index 1. The same call from SpaceTravel moves the index from 1 to 2 and
        // leads to the chosen story 0, TaleOne.
        State.CompleteCurrentLevelAndGoToStory(0);
        State.Continue();
        game.ArriveIn("Two");
        State.LoadSpaceShip();
        game.ArriveIn("SpaceTravel");
        State.CompleteCurrentLevelAndGoToStory(0);
        game.ArriveIn("TaleOne").Player.LoadMainMenu();
        game.ArriveIn("Menu");

        Assert.StartsWith("""{"currentLevel":2,"maxLevel":2,""", game.Save);
        Assert.False(State.IsGameCompleted);
    }

    [Fact]
    public void TheGamesOwnBootstrapSceneReachesTheMenuWithSixLevels()
    {
        // Start is not called, because it would write a bootstrap scene of the test's own under
        // this name.
        game.World.Enter("Bootstrap");
        game.ArriveIn("Menu");
        Assert.Equal(
            ["Meadow", "Island", "Workshop", "Mars", "Island", "DragonPeak"],
            State.GetAllLevels().Select(level => level.SceneName));
    }

    [Fact]
    public void OnlyAnOpenLevelIsLoadedAndOnlyFromTheMenu()
    {
        game.SavedAt(1).Start();
        State.LoadLevel(new LevelInfo());
        // Number 2 is Three, which lies beyond the saved maximum of 1.
        State.LoadLevel(State.GetLevelAtNumber(2));
        game.World.ExpectLogged(LogLevel.Error, "Level cannot be loaded Three");

        // A listener that throws is logged and does not stop the load, which still arrives in One.
        State.OnGameLoadingStarted += () => throw new InvalidOperationException("a listener's fault");
        State.LoadLevel(State.GetLevelAtNumber(0));
        // The load above has already left the menu state, so this second request is refused.
        // Replaying level 0 also leaves the saved currentLevel at 1.
        State.LoadLevel(State.GetLevelAtNumber(1));
        game.ArriveIn("One");
        game.World.ExpectLogged(LogLevel.Error, "Cannot load level from non Menu state");
        game.World.ExpectLogged(LogLevel.Exception, "a listener's fault");
        Assert.True(State.CanLoadLevel(1));
        Assert.StartsWith("""{"currentLevel":1,""", game.Save);
    }

    [Fact]
    public void TheLimiterShortensTheGameWithoutTouchingTheProgress()
    {
        game.SavedAt(3).Start("levelLimiter: 2");
        Assert.Equal(["One", "Two"], State.GetAllLevels().Select(level => level.Name));
        // The saved index stays 3, while the current level is held to the last one within the
        // limit, Two.
        Assert.Equal((true, "Two", 3), (State.IsGameCompleted, State.CurrentLevel.Name, State.CurrentLevelIndex));
        Assert.Equal((false, true), (State.CanLoadLevel(2), State.CanLoadStory(2)));
    }

    [Fact]
    public void TheDebugSwitchesOpenEverythingAndAnswerKeys()
    {
        game.Start("debug: true, debugLevels: true, starTemplate: items/star");
        Array.ForEach([Key.F1, Key.F3, Key.F4], game.Pilot.Tap);
        Assert.Matches("""^\{"currentLevel":1,.*"ItemID":1,""", game.Save);
        Assert.True(State.CanLoadLevel(2));
        State.GoToPlayhouse();
        game.ArriveIn("Pebblo_Playhouse");
    }

    /// <summary>
    /// The price is 3 stars, and the second call must not charge again: 6 stars leave 3, not 0.
    /// Attention is drawn at 3 and 6 but not at 4, although 4 stars still buy the playhouse.
    /// </summary>
    [Theory]
    [InlineData(2, false, 2)]
    [InlineData(3, true, 0)]
    [InlineData(4, false, 1)]
    [InlineData(6, true, 3)]
    public void ThreeStarsBuyThePlayhouseOnce(int stars, bool drawsAttention, int left)
    {
        game.Start().GiveStars(stars);
        Assert.Equal(drawsAttention, GameState.CanGetAnyReward());

        State.GoToPlayhouse();
        State.GoToPlayhouse();
        Assert.Equal(left, State.GetStars().Count);
        bool[] bought = [State.IsInPlayhouse(), GameState.CanEnterToPlayhouse(), game.Save.Contains("\"ItemID\":20")];
        Assert.All(bought, sign => Assert.Equal(stars >= 3, sign));
    }

    [Fact]
    public void StarsAreKeptWhenTheBagRefusesTheReward()
    {
        // A count of 0 keeps the playhouse out of the bag, so the exchange must leave all 3 stars
        // and stay in the menu.
        game.Start(player: "restrictions: [{ item: items/playhouse, count: 0 }]").GiveStars(3);
        State.GoToPlayhouse();
        Assert.Equal((3, true), (State.GetStars().Count, State.IsMainMenuState()));
    }

    [Fact]
    public void ASecondGameStateRemovesItself()
    {
        var first = game.Start().State;
        game.World.Enter("Bootstrap");
        // A normal start reaches the menu in about 1 second. Still being in Bootstrap after 2
        // shows that the duplicate did not carry on.
        game.World.Wait(2);
        game.World.ExpectLogged(LogLevel.Warning, "Multiple instances of GameState class are not allowed");
        game.World.ExpectLogged(LogLevel.Error, "More than one instance of VRInput");
        Assert.Same(first, Assert.Single(Scenes.FindAll<GameState>()));
        Assert.Equal("Bootstrap", Scenes.Active.Name);
    }

    [Fact]
    public void NothingOfOneWorldReachesTheNext()
    {
        game.Start();
        GameState.AllowAutoSceneLoading = false;
        // There is one world at a time, so this one must end before the next begins. The static
        // switch set to false above has to be true again there.
        World.Current.Dispose();

        using var next = new TestWorld();
        Assert.Null(GameState.Instance);
        Assert.True(GameState.AllowAutoSceneLoading);
    }
}
