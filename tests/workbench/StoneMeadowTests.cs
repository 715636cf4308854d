/*
 * Plays the Meadow level in ways that the usual tour leaves out: animals woken in reverse order,
 * aim from far off, a long wait, and arrival at the playhouse door. Each test makes its own world,
 * and those that need the staff share TurnAndHopForTheStaff, which does the level's opening tasks
 * and returns the pilot ready to aim. Progress is read from scene objects, such as an animal's
 * Mark going inactive when it wakes.
 */
using Kits.LevelScripts;
using Workbench;
using Zephlor.Pebblo;

namespace Tests;

/// <summary>The ways through the first level that the tour does not take.</summary>
public sealed class StoneMeadowTests
{
    [Fact]
    public void AChildWhoRushesAheadAndWakesTheAnimalsBackwardsTakesTheStarAndBoardsByGaze()
    {
        using var world = new TestWorld();
        var pilot = TurnAndHopForTheStaff(world);

        // The trigger is pressed once for the three animals; only the gaze moves between them.
        // Each Mark must go out before the next look, or an animal could be passed over while
        // still asleep.
        pilot.HoldTrigger();
        foreach (string animal in new[] { "Owl", "Rabbit", "Tortoise" })
        {
            pilot.LookAt($"/Animals/{animal}");
            world.WaitUntil(() => !world[$"Animals/{animal}/Mark"].IsActive, withinSeconds: 4);
        }
        world.WaitUntil(() => world["Finale/Star"].IsActive, withinSeconds: 10);

        pilot.GoTo("Star/Pickup", 4);
        pilot.Dwell("Star/Pickup");
        world.WaitUntil(() => Pilot.Find("Ship/Open").IsActive);
        // The point is given in the boarding place's own space, so the approach follows if that
        // object is moved or turned.
        pilot.GoTo(Pilot.Find("Boarding").Transform.ToWorld(new(0, 0, 5)));
        pilot.Dwell("Boarding");
        world.WaitUntil(GameState.Instance!.IsSpaceshipState, withinSeconds: 3);
    }

    /// <summary>From the first hop the owl is 23 m away, and a child aims at the middle of what is seen, perch and all.</summary>
    [Theory]
    [InlineData("Owl", 0)]
    [InlineData("Owl", 1)]
    [InlineData("Rabbit", 0)]
    [InlineData("Tortoise", 0)]
    public void TheStaffWakesAnAnimalFromAfarWhereverItIsAimedAtIt(string animal, float height)
    {
        using var world = new TestWorld();
        var pilot = TurnAndHopForTheStaff(world);

        pilot.LookAt(world[$"Animals/{animal}"].Transform.Position + new Vector3(0, height, 0));
        pilot.HoldTrigger();
        world.WaitUntil(() => !world[$"Animals/{animal}/Mark"].IsActive, withinSeconds: 3);
    }

    [Fact]
    public void ButterfliesAndFishAreStillInSightAfterTenMinutes()
    {
        using var world = new TestWorld();
        Assert.True(Arrival.At(world, "Meadow"));
        var butterflies = Scenes.FindAll<StoneButterfly>();
        butterflies.ForEach(butterfly => butterfly.Wake());
        var pond = world["Pond"].Transform.Position;

        // 120 looks, 5 seconds apart, make the ten minutes. Checking at each look catches a
        // creature that strays and comes back, which one check at the end would miss.
        for (int look = 0; look < 120; look++)
        {
            world.Wait(5);
            Assert.All(butterflies, butterfly => Assert.InRange(butterfly.Transform.Position.Y, 0, 4));
            Assert.All(Scenes.FindAll<Fish>(), fish => Assert.InRange(Vector3.Distance(fish.Transform.Position, pond), 0, 4.5f));
        }
    }

    [Fact]
    public void AtThePlayhouseDoorThereIsNoTaskAndTheSignLeadsHome()
    {
        using var world = new TestWorld();
        Assert.True(Arrival.At(world, "Meadow@door"));
        var pilot = new Pilot(world);
        world.Wait(6);
        Assert.False(world["Task"].IsActive);
        Assert.Equal("Waiting", world.Get<LevelScript>("Finale").CurrentState);

        pilot.GoTo("HomeSign");
        pilot.Press("HomeSign");
        world.WaitUntil(() => GameState.Instance!.IsInMainMenuScene(), withinSeconds: 10);
    }

    /// <summary>What the level first asks: a turn each way and a hop, after which the staff is in the hand.</summary>
    static Pilot TurnAndHopForTheStaff(TestWorld world)
    {
        // The order matters: the staff is awaited only after both turns and the hop, and a hop
        // that fails stops the test here instead of as a timeout later.
        Assert.True(Arrival.At(world, "Meadow"));
        var pilot = new Pilot(world);
        pilot.TurnRight();
        pilot.TurnLeft();
        Assert.True(pilot.Hop(new(0.3f, 0, 2.4f)));
        world.WaitUntil(() => Pilot.Find("Held/Staff").IsActive, withinSeconds: 5);
        return pilot;
    }
}
