/*
 * Plays the Mars level by hand, starting each test once its script has reached the Feed stage.
 * FeedAll brings it to Glove, after which the tests differ in where the child stands and whether
 * the controller is in hand. Progress is read from the script's current state, and the star of the
 * finale becoming active marks the win.
 */
using Kits.LevelScripts;
using Workbench;

namespace Tests;

/// <summary>The ways through Mars that the tour does not take.</summary>
public sealed class PicnicOnMarsTests : IDisposable
{
    readonly TestWorld world = new();
    readonly Pilot pilot;

    public PicnicOnMarsTests()
    {
        Assert.True(Arrival.At(world, "Mars"));
        pilot = new Pilot(world);
        world.WaitUntil(() => Stage == "Feed", withinSeconds: 10);
    }

    string Stage => world.Get<LevelScript>("Task").CurrentState;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0, -10.5f), InlineData(-18, 8), InlineData(18, 8), InlineData(-4, 26), InlineData(9.4f, -1.2f)]
    [InlineData(11.8f, 17), InlineData(11, 16.4f), InlineData(2.9f, 6.3f), InlineData(-11.2f, 7)]
    public void BallsReachAChildWhoStandsAnywhereAndLooksRoughlyAtTheThrower(float x, float z)
    {
        FeedAll();
        pilot.GoTo(new Vector3(x, 0, z), within: 0.6f);
        world.WaitUntil(() => Stage != "Glove", withinSeconds: 15);
        // While balls are thrown, the stage bears the name of the plant that throws, so it also
        // tells the pilot where to look. The loop ends at Portal.
        while (Stage != "Portal")
        {
            string thrower = Stage;
            pilot.LookAt($"/Plants/{thrower}");
            // Turns the head off the plant again, so that the catch has to work with a rough look.
            pilot.TurnHead(new(20, -10));
            world.WaitUntil(() => Stage != thrower, withinSeconds: 25);
        }
        world.WaitUntil(() => world["Finale/Star"].IsActive, withinSeconds: 10);
    }

    [Fact]
    public void NothingPilesUpWhileTheGloveIsPutAwayAndThenAnyPlantWillDo()
    {
        FeedAll();
        pilot.PutControllerAway();
        pilot.Press("BallMachine/Touch");
        // Sixty looks ten seconds apart make ten minutes without a catch, in which the balls lying
        // about must stay at 10 or fewer.
        for (int look = 0; look < 60; look++)
        {
            world.Wait(10);
            Assert.InRange(Scenes.FindTagged("Ball").Count, 0, 10);
        }
        Assert.Empty(Scenes.FindTagged("Cake"));
        Assert.Equal("Everyone", Stage);

        pilot.PickControllerUp();
        // Looking at this one plant is enough to finish from the Everyone stage.
        pilot.LookAt("/Plants/Yellow");
        world.WaitUntil(() => world["Finale/Star"].IsActive, withinSeconds: 40);
    }

    /// <summary>From the place of arrival, in the opposite order to the tour's, and with far too many cakes.</summary>
    void FeedAll()
    {
        foreach (string colour in new[] { "Pink", "Yellow", "Purple" })
        {
            pilot.LookAt($"/Plants/{colour}");
            // Five cakes for each of three plants, 15 in all, thrown 0.2 seconds apart.
            for (int cakes = 0; cakes < 5; cakes++)
            {
                pilot.Tap(Key.MouseRight);
                world.Wait(0.2f);
            }
        }
        world.WaitUntil(() => Stage == "Glove", withinSeconds: 5);
    }
}
