using Workbench;
using Zephlor.Pebblo;

namespace Tests;

public sealed class PilotTests
{
    /// <summary>
    /// Fourteen wide around x = 0, so it reaches from -7 to 7 and cannot be passed by a small step
    /// aside on the way to z = 17.
    /// </summary>
    const string Wall = "- { layer: Obstacle, position: [0, 1, 4], components: [BoxCollider: { size: [14, 2, 0.5] }] }";

    [Theory]
    [InlineData(15)]
    [InlineData(50)]
    [InlineData(144)]
    public void ItHopsAroundAWallWhicheverWayTheRigFaces(int framesPerSecond)
    {
        using var playground = new Playground(Wall, framesPerSecond);
        // Turned away from its starting direction, the rig no longer faces along the world's axes
        // as it did, so a pilot that mixed up the two would hop the wrong way.
        playground.Pilot.TurnLeft();

        playground.Pilot.GoTo(new Vector3(1, 0, 17));

        Near.Equal(new(1, 0, 17), playground.Pilot.Feet, within: 0.4f);
    }

    [Fact]
    public void ItReachesFloorThatLiesUnderAPanelAtItsFeet()
    {
        using var playground = new Playground(
            "- { name: Mat, template: templates/ui/panel, position: [0, 0.3, 0.6], rotation: [90, 0, 0] }");
        // As a child of the Hud, the mat moves along with it instead of staying behind when the
        // pilot hops. Its rotation of 90 degrees lays it flat, 0.3 above the floor.
        Pilot.Find("Mat").Transform.SetParent(Pilot.Find("Hud").Transform);

        playground.Pilot.GoTo(new Vector3(0, 0, 0.8f));

        Near.Equal(new(0, 0, 0.8f), playground.Pilot.Feet, within: 0.4f);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(144)]
    public void ItFindsItsWayOverTheSandboxsHills(int framesPerSecond)
    {
        using var world = new TestWorld { FrameSeconds = 1f / framesPerSecond };
        world.Enter("Sandbox");
        var pilot = new Pilot(world);

        foreach (var place in new Vector3[] { new(17, 3, 33), new(-22, 0, 16), new(0, 0, -6) })
        {
            pilot.GoTo(place);
            // Only the distance on the ground counts, since Flat drops the height, in which the
            // hills make the feet differ from the place asked for.
            Assert.InRange((pilot.Feet - place).Flat().Length(), 0, 2);
        }
        pilot.GoTo("Pointing/Panel");
        pilot.Press("Pointing/Panel/Wobble");
    }

    [Fact]
    public void ItWorksAFlatScreenWithTheFreePointer()
    {
        using var world = new TestWorld("""
            - template: templates/ui/screen
              children:
                - { name: Volume, template: templates/ui/slider, position: [200, -100, 0] }
                - name: Play
                  template: templates/ui/button
                  position: [-300, 100, 0]
                  with: { onClick: { call: Recorder.Note, with: go } }
                  components: [Recorder]
            """);
        var pilot = new Pilot(world);

        // The button's click notes "go" in the Recorder, and the drag to the far end must leave
        // the slider at exactly 1. Together they cover a press and a drag where there is no rig to
        // aim with.
        pilot.Press("Play");
        pilot.Drag("Volume", 0.2f, 1);

        Assert.Equal(["go"], world.Get<Recorder>().Notes);
        Assert.Equal(1, world.Get<Slider>().Value);
    }

    [Fact]
    public void ItStepsAsideOnTheSandboxsHills()
    {
        using var world = new TestWorld { FrameSeconds = 1f / 50 };
        world.Enter("Sandbox");
        var pilot = new Pilot(world);
        pilot.GoTo(new Vector3(17, 3, 33));

        foreach (float degrees in new[] { 0f, 90, 180, 270 })
        {
            var from = pilot.Feet;
            Assert.True(pilot.HopAside(degrees), $"No step aside from {from} towards {degrees} degrees");
            // At least 1, so that the hop really went somewhere, and at most 4, so that it is
            // still a step aside. Each direction starts from where the last hop ended.
            Assert.InRange((pilot.Feet - from).Flat().Length(), 1, 4);
        }
    }

    /// <summary>The toddler's last click and the sibling's first press are two clicks, not a double click.</summary>
    [Fact]
    public void PilotsKeepClicksApartWhoeverClickedLast()
    {
        using var playground = new Playground();
        var (world, toddler) = playground;
        var sibling = new Pilot(world);
        var releases = new List<float>();
        // Releases are timed in the world's own clock as they happen, whoever caused them, so the
        // gaps can be measured afterwards.
        world.Stepped += () =>
        {
            if (Input.WentUp(Key.MouseLeft))
                releases.Add(Time.Now);
        };

        toddler.Click();
        sibling.Click();
        // Fed straight to the input, so neither pilot has made this click, yet the sibling must
        // still keep its next one apart from it.
        Input.Feed(InputEvent.Press(Key.MouseLeft));
        Input.Feed(InputEvent.Release(Key.MouseLeft));
        world.Step(3);
        sibling.Click();

        // The third release is the toddler's own, let go of the button without a pilot.
        Assert.Equal(4, releases.Count);
        // Counting from 0, the gaps checked are those before releases 1 and 3, the clicks made by
        // a pilot. The gap before release 2 is left out, as nobody waited before the raw click.
        Assert.All([releases[1] - releases[0], releases[3] - releases[2]], gap =>
            Assert.InRange(gap, VRInput.Instance!.DoubleClickTime, float.MaxValue));
    }

    /// <summary>A press that something else takes is pressed again and said; one that the thing takes for nothing fails.</summary>
    [Theory]
    [InlineData("rung", null)]
    [InlineData("", "Pressed /Bell, and it did not ring")]
    public void ItPressesAgainOnlyWhenItCanSayWhatTookThePress(string heard, string? fault)
    {
        using var playground = new Playground($$"""
            - name: Bell
              template: templates/level/clickable
              position: [0, 1.5, 4]
              with: { onClick: { call: Recorder.Note, with: "{{heard}}" } }
              components: [Recorder]
            - { name: Robot, template: templates/level/clickable, position: [0, 1.5, 2], active: false }
            """);
        var (world, pilot) = playground;
        var (bell, robot, notes) = (Pilot.Find("Bell"), Pilot.Find("Robot"), world.Get<Recorder>().Notes);
        // Something wanders in front of the bell while the button is down, once.
        bool wandered = false;
        // The robot appears in the first frame in which the button is held and goes when it is up.
        // As wandered then stays true, the second press reaches the bell.
        world.Stepped += () =>
        {
            if (Input.IsHeld(Key.MouseLeft) && !wandered)
                robot.SetActive(wandered = true);
            else if (!Input.IsHeld(Key.MouseLeft))
                robot.SetActive(false);
        };
        var (printed, console) = (new StringWriter(), Console.Out);
        // The console belongs to the whole process, so the finally block has to put the old writer
        // back even when the test fails.
        Console.SetOut(printed);
        try
        {
            // With "rung" the second press fulfils the condition and the call returns. With "" the
            // bell takes that press too, but the condition stays false, so the pilot must give up
            // with a message.
            void PressTheBell() => pilot.PressUntil(bell, () => notes.Contains("rung"), "ring");
            if (fault is null)
                PressTheBell();
            else
                Assert.Contains(fault, Assert.Throws<PilotException>(PressTheBell).Message);
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.Contains("pressed /Bell again, since /Robot was under the pointer", printed.ToString());
        // One note in both cases: the press that the robot took left none, and the pilot did not
        // press the bell a second time.
        Assert.Equal([heard], notes);
    }

    [Fact]
    public void ItSaysWhyItCannotPress()
    {
        using var playground = new Playground("""
            - { template: templates/sandbox/pointing, position: [0, 0, 3] }
            - { name: Sign, template: templates/ui/panel, position: [0, 1.2, 1.5] }
            """);

        // The sign stands at z = 1.5, between the pilot and the exhibit at z = 3, and the message
        // has to name it.
        Assert.Contains("/Sign is in the way", Assert.Throws<PilotException>(() => playground.Pilot.Press("Fade")).Message);
    }
}
