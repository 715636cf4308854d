/*
 * Checks in the Sandbox scene that the teleport marker shows where a double click leads, and that
 * some places stay out of reach. xUnit builds a new instance for each test, so every test has its
 * own world, which Dispose ends. The world must enter the scene before the pilot is made on it.
 */
using Workbench;

namespace Tests;

public sealed class SandboxTests : IDisposable
{
    static readonly Vector3 Island = new(-6, 0, 13);

    readonly TestWorld world = new();
    readonly Pilot pilot;

    public SandboxTests()
    {
        world.Enter("Sandbox");
        pilot = new Pilot(world);
    }

    static SceneObject Marker => Pilot.Find("TeleportMarker");

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheMarkerShowsWhereADoubleClickLeadsAndASingleClickDoesNot()
    {
        var (start, spot) = (pilot.Feet, new Vector3(-1, 0, -3));
        pilot.LookAt(spot);
        Assert.True(Marker.IsActive);
        Near.Equal(spot, Marker.Transform.Position, within: 0.2f);

        pilot.Click();
        Assert.Equal(start, pilot.Feet);

        // The tap still pairs with the click made 0.4 seconds earlier, so this one press completes
        // the double click and moves the rig.
        world.Wait(0.4f);
        pilot.Tap(Key.MouseLeft);
        Near.Equal(spot, pilot.Feet, within: 0.2f);

        pilot.TurnRight();
        Near.Equal(Vector3.Right, Pilot.Find("Rig").Transform.Forward);
    }

    [Fact]
    public void NeitherTheIslandNorTheFloorBehindAPanelCanBeReached()
    {
        var start = pilot.Feet;
        // The shore is a navigable point within 2 of the island, so the marker shows there
        // although no path leads to it.
        Assert.True(Navigation.NearestPoint(Island, 2, out var shore));
        pilot.LookAt(shore);
        Assert.True(Marker.IsActive);
        pilot.DoubleClick();
        Assert.Contains("No path", Assert.Throws<PilotException>(() => pilot.GoTo(shore)).Message);

        pilot.LookAt(Pilot.Find("Pointing/Panel").Transform.ToWorld(new(0, -220, 0)));
        Assert.True(Marker.IsActive);
        pilot.DoubleClick();

        // One comparison covers both double clicks, as neither may have moved the feet.
        Assert.Equal(start, pilot.Feet);
    }
}
