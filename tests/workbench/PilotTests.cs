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
        using var playground = new Playground("- { name: Mat, template: templates/ui/panel, position: [0, 0.3, 0.6], rotation: [90, 0, 0] }");
        Pilot.Find("Mat").Transform.SetParent(Pilot.Find("Hud").Transform);

        playground.Pilot.GoTo(new Vector3(0, 0, 0.8f));

        Near.Equal(new(0, 0, 0.8f), playground.Pilot.Feet, within: 0.4f);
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
