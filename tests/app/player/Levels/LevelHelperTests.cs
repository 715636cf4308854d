/*
 * Plays whole visits to a level scene and checks what the player finds there: which level is laid
 * out, where the feet start, what the stars unlock or buy, and where the back button leads. The
 * scenes are short YAML texts registered with a TestGame, which is started, given stars and
 * followed until it arrives in a scene. Results are mostly read through Shown, which turns the
 * visible objects into one string, so a wrongly hidden object fails a test just as a wrongly shown
 * one does.
 */
using Kits.Headset;
using Zephlor.Pebblo;

namespace Tests;

public sealed class LevelHelperTests : IDisposable
{
    const string Meadow = """
        - name: Things
          components:
            - LevelActivator:
                defaultLevelIndex: 1
                levels: [{ index: 0, levelObjects: [./Day] }, { index: 1, levelObjects: [./Night] }]
            - PlayhouseDoorActivator:
                stars: [./A, ./B, ./C, ./D]
                onActivateEvent: { target: ./Open, call: SceneObject.SetActive, with: true }
          children: [{ name: Day, active: false }, name: Night, name: A, name: B, name: C, name: D, { name: Open, active: false }]
        - { name: Door, position: [5, 0, 0], components: [PlayerStart: { type: Playhouse }] }
        - { name: Start, position: [1, 0, 0], components: [PlayerStart] }
        """;

    /// <summary>
    /// xUnit creates the class anew for each test, so no stars or progress carry over. A test that
    /// registers Stand as "One" puts it in place of this Meadow.
    /// </summary>
    readonly TestGame game = new TestGame().Scene("One", Meadow);

    /// <summary>
    /// Skip(1) drops Things itself, leaving the active objects below it in scene order.
    /// </summary>
    string Shown => string.Join(' ', game.World["Things"].Tree(includeInactive: false).Skip(1));

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheDoorsLevelStaysAsItWasLaidOutButOnlyForThatOneVisit()
    {
        game.Start().GiveStars(3).State.GoToPlayhouseDoor();
        game.ArriveIn("One");
        Assert.Equal(("Night A B C D Open", 5), (Shown, game.Pilot.Feet.X));

        // Two stars remain, so only A and B light up and Open stays hidden. The new game is still
        // at level 0, which gives Day although the scene's default is 1.
        game.Bag.RemoveNonConsumableItem(game.State.GetStars()[0]);
        game.Player.LoadMainMenu();
        game.ArriveIn("Menu").State.Continue();
        game.ArriveIn("One");
        Assert.Equal(("Day A B", 1), (Shown, game.Pilot.Feet.X));
    }

    [Fact]
    public void ASceneRunAloneShowsItsDefaultLevel()
    {
        // Night is what the scene shows as laid out, so only a default of 0 proves that the
        // activator did something. Night would stand between Day and A if it were still visible.
        game.World.Play(Meadow.Replace("defaultLevelIndex: 1", "defaultLevelIndex: 0"));
        Assert.StartsWith("Day A", Shown);
    }

    const string Stand = """
        - name: Things
          components:
            - Recorder
            - RewardChecker: { firstReward: items/rocking-horse, secondReward: items/toy-rocket, star1: ./A, star2: ./B,
                star3: ./C, activator: ./Buy, firstRewardObject: ./Horse, secondRewardObject: ./Rocket,
                onRewardActivated: { call: Recorder.Note, with: bought } }
          children: [name: A, name: B, name: C, name: Buy, name: Horse, name: Rocket]
        """;

    [Fact]
    public void TheStandSellsItsRewardsInOrder()
    {
        game.Scene("One", Stand).Start().GiveStars(8).State.Continue();
        game.ArriveIn("One");

        // A reward costs three stars, so 8 fall to 5 and then to 2. Three lights are the most the
        // stand can show. The last two calls find nothing left to sell, hence two notes.
        foreach (string expected in new[] { "A B C Buy", "A B C Buy Horse", "A B Horse Rocket", "A B Horse Rocket" })
        {
            Assert.Equal(expected, Shown);
            game.World.Get<RewardChecker>().ActivateReward();
        }
        Assert.Equal(2, game.World.Get<Recorder>().Notes.Count);
    }

    [Fact]
    public void ARefusedPurchaseLeavesTheStandReadyToSellOnceTheStarsAreThere()
    {
        game.Scene("One", Stand).Start().GiveStars(3).State.Continue();
        game.ArriveIn("One");
        var stand = game.World.Get<RewardChecker>();

        // The star is taken after arrival, when Buy is already showing, so the purchase itself has
        // to notice that two stars are too few.
        game.Bag.RemoveNonConsumableItem(game.State.GetStars()[0]);
        stand.ActivateReward();
        Assert.Equal("A B C Buy", Shown);

        game.GiveStars(1);
        stand.ActivateReward();
        Assert.Equal(("Horse", 1), (Shown, game.World.Get<Recorder>().Notes.Count));
    }

    [Fact]
    public void BackLeadsToTheMenuAndOnlyThereAsksToQuit()
    {
        game.Start().State.Continue();
        game.ArriveIn("One").Pilot.PressBack();
        // The second press falls while the scene is being left and must not open the question in
        // the menu.
        game.Pilot.PressBack();
        game.ArriveIn("Menu");
        Assert.False(game.World.Get<BackButtonMenu>().IsAsking);

        game.Pilot.PressBack();
        Assert.True(game.World.Get<BackButtonMenu>().IsAsking);
    }

    [Fact]
    public void ADelayedLoadWaitsTenSeconds()
    {
        game.World.Play("- components: [LoadScene]");
        game.World.Get<Zephlor.LoadScene>().LoadSceneByNameDelayed("Two");
        game.ArriveIn("Two");
        Assert.Equal(10, Time.Now, 0.1f);
    }
}
