using Workbench;

namespace Tests;

/// <summary>Where a hop towards a thing ends, and whether the thing then takes the pointer.</summary>
public sealed class LandingTests
{
    const string Lantern = "- { name: Lantern, template: templates/level/clickable, position: [0, 1.2, 5], with: { radius: 0.9 } }";

    // Half under the floor: a ray that goes on through the floor in front of it would meet its lower half.
    const string Buried = "- { name: Buried, template: templates/level/clickable, position: [0, -1.4, 9], with: { radius: 1.5 } }";

    [Theory]
    [InlineData(Lantern, 5, 3, 3.65f, "Lantern")]
    [InlineData(Buried, 6.5f, 6.2f, 6.8f, null)]
    public void AHopStopsWhereTheEyesHaveRoomAndWhatIsHiddenTakesNoPress(
        string thing, float aimZ, float nearestZ, float farthestZ, string? pressable)
    {
        using var playground = new Playground(thing);
        var (world, pilot) = playground;

        pilot.LookAt(new Vector3(0, 0, aimZ));
        Assert.Null(Pilot.UnderPointer);
        var marked = Scenes.Roots.Single(root => root.Name.StartsWith("TeleportMarker")).Transform.Position;
        pilot.DoubleClick();

        Assert.InRange(pilot.Feet.Z, nearestZ, farthestZ);
        Near.Equal(marked, pilot.Feet, 0.01f);
        if (pressable is not null)
            pilot.PointAt(Pilot.Find(pressable));
    }
}
