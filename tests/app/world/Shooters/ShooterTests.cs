/*
 * Exercises things that shoot or throw: the cake gun, the plant that is fed with cakes, the crab's
 * throwers and the spawner of effects. Each test starts a shooter by the pilot's input, a direct
 * call or the scene itself, lets time pass, and then counts or measures the objects found by tag,
 * by held transform or as children. Because those objects vanish after a while, the counts hold
 * for the moment at which they are taken.
 */
using Zephlor.Pebblo;

namespace Tests;

public sealed class ShooterTests
{
    [Fact]
    public void TheGunFiresOneCakeForEachPressAndNoneIsLeftLying()
    {
        using var ground = new Playground(Tools.Holding("cake-gun"));
        var (world, pilot) = ground;
        pilot.HoldTrigger();
        world.Wait(1);
        // One press gives one cake, even with the trigger held for a whole second.
        Assert.Single(Scenes.FindTagged("Cake"));

        pilot.ReleaseTrigger();
        pilot.LookAt(new Vector3(3, 0, 4));
        pilot.Tap(Key.MouseRight);
        pilot.Tap(Key.MouseRight);
        world.Wait(0.7f);
        Assert.Equal(2, Scenes.FindTagged("Cake").Count);
        // Exactly one cake may show its splat at this moment; it is the one whose place is
        // compared with the aim.
        var landed = Assert.Single(Scenes.FindTagged("Cake"), cake => cake.Find("Splat")!.IsActive);
        Near.Equal(new Vector3(3, 0, 4), landed.Transform.Position, within: 0.8f);

        world.Wait(3);
        Assert.Empty(Scenes.FindTagged("Cake"));
    }

    /// <summary>
    /// The frame rates from 15 to 144 check that feeding and throwing do not hang on the length of
    /// a step; the distances put the plant close by, further off and far behind.
    /// </summary>
    [Theory]
    [InlineData(15, 2), InlineData(50, 6), InlineData(144, 6), InlineData(50, -30)]
    public void AFedPlantLobsBallsWhichAChildCatchesByLookingItsWay(int framesPerSecond, int distance)
    {
        using var ground = new Playground(Tools.Holding("cake-gun") + $$"""
            - name: Plant
              template: templates/props/hungry-plant
              position: [0, 0, {{distance}}]
              with: { onFull: { target: /Setup, call: Recorder.Note, with: fed } }
              components:
                - CatchHandler: { onCatched: { target: /Setup, call: Recorder.Note, with: caught } }
            """, framesPerSecond);
        var (world, pilot) = ground;
        var notes = world.Get<Recorder>().Notes;
        world.Get<MartianPlant>().StartFire();
        world.Wait(5);
        // Having been told to fire is not enough: unfed, the plant must throw nothing.
        Assert.Empty(Scenes.FindTagged("Ball"));

        pilot.LookAt(new Vector3(0, 2, distance));
        for (int cakes = 0; cakes < 3; cakes++)
        {
            pilot.Tap(Key.MouseRight);
            world.Wait(0.3f);
        }
        pilot.TurnHead(new(180, 0));
        world.Get<HandItemSelector>().ActivateItem(world.Load<HandItem>("items/glove"));
        world.Wait(30);
        // Comparing the whole list shows two things at once: onFull came once in spite of the long
        // wait, and nothing was caught with the head at this angle.
        Assert.Equal(["fed"], notes);
        // Balls must be cleared away as new ones come, or thirty seconds of throwing would leave
        // more than three.
        Assert.InRange(Scenes.FindTagged("Ball").Count, 0, 3);

        // The extra 25 is the one thing that changes, so the catch in the next five seconds comes
        // from where the head points.
        pilot.TurnHead(new(180 + 25, 0));
        world.Wait(5);
        Assert.Contains("caught", notes);
    }

    /// <summary>
    /// With straying anew, four shots take four headings; without it, they share one.
    /// </summary>
    [Theory]
    [InlineData(true, 4), InlineData(false, 1)]
    public void AThrowerStraysToOneSideWithinItsLimits(bool strayAnew, int headings)
    {
        using var world = new TestWorld();
        // The shell has no gravity, so its velocity still shows the launch direction seconds
        // later. Its file has to be added before the scene that names it is played.
        world.AddFile("templates/shell.yaml", "{ tag: Shell, components: [RigidBody: { useGravity: false }] }").Play($$"""
            - name: Crab
              components:
                - ThrowingObject:
                    { target: ./Aim, shotPosition: ., projectilePrefab: templates/shell, alwaysRandomForceDir: {{strayAnew}} }
              children: [{ name: Aim, position: [0, 0, 5] }]
            """);
        world.Get<ThrowingObject>().StartFire();
        world.Wait(4.5f);
        world.Get<ThrowingObject>().StopFire();
        world.Wait(2);

        var flights = Scenes.FindTagged("Shell").ConvertAll(shell => shell.Get<RigidBody>()!.Velocity);
        var degrees = flights.ConvertAll(flight => float.RadiansToDegrees(MathF.Atan2(flight.X, flight.Z)));
        // Four shots fall into the 4.5 seconds; the two further seconds after StopFire must add
        // none.
        Assert.Equal(4, flights.Count);
        Assert.All(flights, flight => Assert.InRange(flight.Length(), 10, 20));
        // Angles are measured from straight ahead, where Aim stands: a velocity of 0.5 sideways
        // and 10 forwards gives about 2.9 degrees. The lower bound above zero demands a stray, and
        // to the same side for each shell.
        Assert.All(degrees, angle => Assert.InRange(angle, 0.001f, 3));
        // Rounding keeps tiny float differences from counting as new headings: 1.23412 and 1.23408
        // both become 1.234.
        Assert.Equal(headings, degrees.DistinctBy(angle => MathF.Round(angle, 3)).Count());
    }

    [Fact]
    public void ACarriedThingFliesToWhereItsTargetWasAndEndsThere()
    {
        using var world = new TestWorld("""
            - { name: Crab, position: [0, 1, 0], components: [SimpleThrower: { attachPoint: . }] }
            - { name: Shell, position: [9, 9, 9] }
            - { name: Aim, position: [0, 1, 3] }
            """);
        var (thrower, shell, aim) = (world.Get<SimpleThrower>(), world["Shell"].Transform, world["Aim"].Transform);
        thrower.SetItem(shell);
        thrower.Throw(aim);
        aim.Position = Vector3.Zero;
        // The target has moved and a throw is under way, so this second call must change nothing.
        // Halfway through its one second the shell is still on the line to 0, 1, 3.
        thrower.Throw(aim);
        world.Wait(0.5f);
        Near.Equal(new Vector3(0, 1, 1.5f), shell.Position);

        world.Wait(0.6f);
        Assert.False(shell.Exists());
        Assert.Null(thrower.Item);
    }

    [Fact]
    public void AnAnimationCanWorkAThrowerAgainAndAgain()
    {
        using var world = new TestWorld("- template: templates/sandbox/toss");
        var ball = world["Toss/Ball"].Transform;
        world.WaitUntil(() => world["Toss/Apple"].Transform.Position.Y < 1);
        // The ball has to be seen back near its start before it is seen far out again; the far
        // position alone could belong to an earlier throw.
        world.WaitUntil(() => ball.Position.X < 0.2f);
        world.WaitUntil(() => ball.Position.X > 1.5f);
    }

    [Fact]
    public void SpawnedEffectsStayInTheirBandAndDoNotPileUp()
    {
        using var world = new TestWorld();
        world.AddFile("templates/flash.yaml", "name: Flash").Play("""
            - name: Sky
              position: [0, 20, 0]
              components: [EffectSpawner: { effects: [templates/flash], container: ., spawnInterval: 0.2 }]
            """);
        world.Wait(60);
        var flashes = world["Sky"].Transform.Children;
        // Five effects a second would make about 300 in a minute. Some 44 to 51 left means that
        // each is removed after roughly nine to ten seconds.
        Assert.InRange(flashes.Count, 44, 51);
        // The spawner is at height 20, so the band reaches from its own height to 10 above it.
        Assert.All(flashes, flash => Assert.InRange(flash.Position.Y, 20, 30));
        Assert.All(flashes, flash => Assert.InRange(flash.Position.Flat().Length(), 0, 50));
    }
}
