using Workbench;

namespace Tests;

public sealed class PilotTests
{
    const string Wall = "- { layer: Obstacle, position: [0, 1, 4], components: [BoxCollider: { size: [14, 2, 0.5] }] }";

    [Theory]
    [InlineData(15)]
    [InlineData(50)]
    [InlineData(144)]
    public void ItHopsAroundAWallWhicheverWayTheRigFaces(int framesPerSecond)
    {
        using var playground = new Playground(Wall, framesPerSecond);
        playground.Pilot.TurnLeft();

        playground.Pilot.GoTo(new Vector3(1, 0, 17));

        Near.Equal(new(1, 0, 17), playground.Pilot.Feet, within: 0.4f);
    }

    [Fact]
    public void ItReachesFloorThatLiesUnderAPanelAtItsFeet()
    {
        using var playground = new Playground(
            "- { name: Mat, template: templates/ui/panel, position: [0, 0.3, 0.6], rotation: [90, 0, 0] }");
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

        pilot.Press("Play");
        pilot.Drag("Volume", 0.2f, 1);

        Assert.Equal(["go"], world.Get<Recorder>().Notes);
        Assert.Equal(1, world.Get<Slider>().Value);
    }

    [Fact]
    public void ItSaysWhyItCannotPress()
    {
        using var playground = new Playground("""
            - { template: templates/sandbox/pointing, position: [0, 0, 3] }
            - { name: Sign, template: templates/ui/panel, position: [0, 1.2, 1.5] }
            """);

        Assert.Contains("/Sign is in the way", Assert.Throws<PilotException>(() => playground.Pilot.Press("Fade")).Message);
    }
}
