/*
 * Drives the simulated headset through Playground, whose pilot moves the head, reaches with the
 * hand and presses buttons, and checks what the game then sees. Input is fed as events and takes
 * effect when the world steps. Hand poses, the VR switch and the pointer's capture are static
 * state, so each test disposes of its playground at the end.
 */
using Kits.Headset;
using Workbench;

namespace Tests;

public sealed class HeadsetTests
{
    /// <summary>
    /// Asks the runtime anew at each use, so it gives the current pose.
    /// </summary>
    static TrackedPose Hand => HeadsetRuntime.PoseOf(ControllerKind.RightRemote);

    [Theory]
    [InlineData(0.7f, 0.4f)]
    [InlineData(0.7f, 2)]
    [InlineData(12, 0.4f)]
    [InlineData(12, 2)]
    public void TheControllerPointsAtWhatTheEyesRestOnHoweverFarTheHandReaches(float distance, float reach)
    {
        using var playground = new Playground(
            $"- {{ position: [0, 1.2, {distance}], components: [SphereCollider: {{ radius: 0.03 }}] }}");
        playground.Pilot.Reach(reach);

        // The dot lies on the near side of the ball, one radius before its centre.
        Near.Equal(new(0, 1.2f, distance - 0.03f), Pilot.Find("Hand/Dot").Transform.Position, within: 0.005f);
        // The hand stops 0.2 before the ball's surface. With the ball at 0.7, a reach of 0.4 is
        // kept, while a reach of 2 is cut to 0.47.
        Assert.Equal(Math.Min(reach, distance - 0.23f), Hand.Position.Z, 0.01f);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(144)]
    public void AFlickOfTheMouseGivesTheHandSpeedAndRecentringDoesNot(int framesPerSecond)
    {
        using var playground = new Playground(framesPerSecond: framesPerSecond);
        var (world, pilot) = playground;
        pilot.Reach(1);

        for (int i = 0; i < framesPerSecond / 3; i++)
        {
            // Turns 180 degrees a second at any frame rate. The loop lasts a third of a second, 5
            // frames at 15 or 48 at 144, and so turns by 60 degrees.
            Input.Feed(InputEvent.Motion(new Vector2(180, 0) * world.FrameSeconds / DeskControls.DegreesPerPixel));
            world.Step();
        }
        Assert.InRange(Vector3.Dot(Hand.Velocity, Camera.Main!.Transform.Forward), 7, 10);
        Assert.InRange(Hand.Velocity.Length(), 8, 10);
        // 180 degrees a second is pi radians a second, about the upward axis.
        Near.Equal(Vector3.Up * MathF.PI, Hand.AngularVelocity, within: 0.25f);

        // The wait lets the speed of the flick die away. The key then swings the view back to the
        // front in one go, which must not count as movement of the hand.
        world.Wait(1);
        pilot.Tap(Key.R);
        Near.Equal(Vector3.Zero, Hand.Velocity, within: 0.01f);
        Near.Equal(Vector3.Forward, Camera.Main!.Transform.Forward);
    }

    [Fact]
    public void LookingAboutAllocatesNothing()
    {
        using var playground = new Playground("- { template: templates/sandbox/pointing, position: [0, 0, 2.5] }");
        long BytesToLookAbout()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 100; frame++)
            {
                // Fifty frames one way and fifty back, so each round begins with the same view.
                Input.Feed(InputEvent.Motion(new(0, frame < 50 ? -8 : 8)));
                playground.World.Step();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The best of several rounds, since lists and pools fill up in some of them.
        Assert.InRange(Enumerable.Range(0, 5).Min(_ => BytesToLookAbout()), 0, 1000);
    }

    [Fact]
    public void WhileVrIsOffThePointerIsFreeAndTheHeadStandsStill()
    {
        using var playground = new Playground();
        Assert.True(Input.IsPointerCaptured);

        HeadsetRuntime.IsVrOn = false;
        // The turn and the trigger come while VR is off. Neither may show once it is on again.
        playground.Pilot.TurnHead(new(40, 0));
        playground.Pilot.HoldTrigger();
        Assert.False(Input.IsPointerCaptured);

        HeadsetRuntime.IsVrOn = true;
        playground.World.Step();
        Assert.True(Input.IsPointerCaptured);
        Assert.False(HeadsetRuntime.IsHeld(HeadsetButton.IndexTrigger));
        Near.Equal(Vector3.Forward, Camera.Main!.Transform.Forward);
    }

    [Fact]
    public void TheBackButtonAsksBeforeQuittingUnlessTheGameHasAnotherUseForIt()
    {
        using var playground = new Playground();
        var (world, pilot) = playground;
        var menu = world.Get<BackButtonMenu>();

        pilot.PressBack();
        Assert.False(Input.IsPointerCaptured);
        pilot.Press("Stay");
        Assert.True(Input.IsPointerCaptured);

        // A second press while the menu asks closes it, as "Stay" does.
        pilot.PressBack();
        pilot.PressBack();
        Assert.False(menu.IsAsking);

        bool mayQuit = false;
        // The handler's answer decides: false means that the game has used the press, true lets
        // the menu ask.
        menu.ShortPressed += () => mayQuit;
        pilot.PressBack();
        Assert.False(menu.IsAsking || world.World.WantsToQuit);

        mayQuit = true;
        pilot.PressBack();
        pilot.Press("Quit");
        Assert.True(world.World.WantsToQuit);
    }

    [Theory]
    [InlineData(false, "task")]
    [InlineData(true, "toy")]
    public void ADecorationGivesWayToWhatAnswersBehindItUnlessAWallHidesThat(bool walled, string pressed)
    {
        // Toy stands in front of Task on the line of sight, and the wall, if active, between them.
        // Without it the press passes Toy and reaches Task; with it Toy takes the press and
        // nothing is noted.
        using var playground = new Playground($$"""
            - { name: Toy, template: templates/level/toy, position: [0, 0, 3] }
            - name: Task
              template: templates/level/clickable
              position: [0, 0, 6]
              with: { centre: [0, 0.4, 0], onClick: { call: Recorder.Note, with: task } }
              components: [Recorder]
            - { template: templates/level/wall, position: [0, 1, 4.5], with: { size: [3, 2, 0.2] }, active: {{walled}} }
            """);
        var (world, pilot) = playground;

        pilot.LookAt(new Vector3(0, 0.4f, 6));
        pilot.Click();

        Assert.Equal(pressed, UiEvents.CurrentModule!.Pointer.CurrentRaycast.SceneObject!.Name.ToLowerInvariant());
        Assert.Equal(walled ? [] : ["task"], world.Get<Recorder>().Notes);
    }
}
