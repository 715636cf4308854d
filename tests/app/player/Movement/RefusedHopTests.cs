using Workbench;
using Zephlor.Pebblo;

namespace Tests;

public sealed class RefusedHopTests
{
    // A crate to stand nowhere on, and a toy that a double click presses rather than hops past.
    const string Things = """
        - { name: Crate, layer: Obstacle, position: [3, 0.5, 4], components: [BoxCollider: { size: [1, 1, 1] }] }
        - { name: Toy, template: templates/level/toy, position: [-3, 0, 4], components: [Recorder] }
        """;

    [Theory]
    [InlineData("floor", 0, 3, true, false)]
    [InlineData("crate", 3, 4, false, true)]
    [InlineData("sky", 0, 60, false, true)]
    [InlineData("toy", -3, 4, false, false)]
    public void EveryDoubleClickOnTheGroundHopsOrShakesItsHead(string what, float x, float z, bool hops, bool refused)
    {
        using var playground = new Playground(Things);
        var (world, pilot) = playground;
        var spot = what switch { "crate" => new Vector3(x, 1, z), "sky" => new Vector3(x, 40, z), "toy" => new(x, 0.4f, z), _ => new(x, 0, z) };
        pilot.LookAt(spot);
        bool ringShown = Scenes.Roots.Single(root => root.Name.StartsWith("TeleportMarker")).Transform.Children[0].SceneObject.IsActive;

        pilot.DoubleClick();

        Assert.Equal(hops, ringShown);
        Assert.Equal(hops, pilot.Feet != Vector3.Zero);
        Assert.Equal(refused, Sound.Playing.Any(clip => clip.AssetName == "sound/effects/not-yet"));
        Assert.Equal(refused, Pilot.Find("Pointing/Mark/Face").Get<ClipPlayer>()!.IsPlaying);
    }
}
