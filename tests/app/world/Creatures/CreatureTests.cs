/*
 * Puts a robot or a fish into a small scene written as text and checks where it stands after a
 * span of simulated time. Each test builds and disposes its own TestWorld, and the scene moves on
 * only while Wait or WaitUntil runs, so a position belongs to a known moment.
 */
using Zephlor.Pebblo;

namespace Tests;

public class CreatureTests
{
    [Theory]
    [InlineData("[/Spot]", 4)]
    [InlineData("[]", 0)]
    public void AStartedRobotPausesAndThenWalksToAWaypointIfItHasAny(string waypoints, float x)
    {
        using var world = new TestWorld($$"""
            - { position: [0, -0.5, 0], components: [BoxCollider: { size: [20, 1, 20] }, NavigationArea: { floors: all }] }
            - { name: Spot, position: [4, 0, 0] }
            - components:
                - Recorder
                - NavigationAgent
                - Robot: { agent: ., waypoints: {{waypoints}}, onStartMoving: { call: Recorder.Note, with: off } }
            """);
        var robot = world.Get<Robot>();
        robot.StartMoving();
        // The second call comes while the robot is already started. It must not raise
        // onStartMoving again, which the single note at the end proves.
        robot.StartMoving();
        world.Wait(1.9f);
        Near.Equal(Vector3.Zero, robot.Transform.Position);
        world.Wait(6);
        Near.Equal(new Vector3(x, 0, 0), robot.Transform.Position, within: 0.1f);
        Assert.Single(world.Get<Recorder>().Notes);
    }

    [Fact]
    public void ATintedFishVisitsItsWaypoints()
    {
        using var world = new TestWorld("""
            - { tag: FishWaypoint, position: [3, 0, 0] }
            - { tag: FishWaypoint, position: [-3, 0, 0] }
            - components: [Fish: { changeColor: true }, MeshRenderer]
            """);
        var fish = world.Get<Fish>();
        // The waypoints lie at x 3 and -3, so passing 2.6 on both sides shows that the fish visits
        // the two of them in turn.
        world.WaitUntil(() => fish.Transform.Position.X > 2.6f, withinSeconds: 200);
        world.WaitUntil(() => fish.Transform.Position.X < -2.6f, withinSeconds: 200);
        // Green and blue are set to 0 before comparing, so the test fixes just red and alpha and
        // leaves the rest of the tint open.
        Assert.Equal(new Colour(0.5f, 0, 0, 0.5f), world.Get<Renderer>().SharedMaterial.MainColour with { G = 0, B = 0 });
        Assert.NotSame(Material.Default, world.Get<Renderer>().SharedMaterial);
    }

    [Fact]
    public void AFishWithoutWaypointsStaysPut()
    {
        using var world = new TestWorld("- components: [Fish]");
        world.Wait(2);
        Near.Equal(Vector3.Zero, world.Get<Fish>().Transform.Position);
    }
}
