/*
 * Checks the tools used for looking around a running scene: picking objects by touch, flying and
 * orbiting cameras, and generated debug shapes. The tests feed input or console commands to a
 * small world and compare the result with figures worked out from the screen size, speed or mesh.
 */
using KorvaneGames;

namespace Tests;

public class DebugToolTests
{
    [Fact]
    public void ATouchPicksTheNearestEnabledThingWithinItsCircle()
    {
        using var world = new TestWorld("""
            - components: [Camera, CircleToucher: { targetCamera: . }]
            - { name: First, position: [0, 0, 5], components: [CircleTouchable] }
            - { name: Later, position: [0, 0, 9], components: [CircleTouchable] }
            - { name: Off, position: [0, 0, 7], components: [CircleTouchable: { enabled: false }] }
            """);
        var picker = world.Get<CircleToucher>();
        // The radius is about 49.2 pixels, so a touch 49 from the centre hits and one 50 away
        // misses. First and Later both project to the centre and tie; Later wins although it is
        // deeper in the scene.
        Assert.Equal(1280 / 26f, picker.CircleRadius);
        Assert.Equal("Later", picker.CheckPoint(640 + 49, 360)?.SceneObject.Name);
        Assert.Null(picker.CheckPoint(640 + 50, 360));

        KorvaneGames.Common.Console.Execute("CircleToucher_SetRadiusScale  2");
        // Doubling gives about 98.5, so 98 is now within reach.
        Assert.NotNull(picker.CheckPoint(640 + 98, 360));
        KorvaneGames.Common.Console.Execute("CircleToucher_SetDebugMode true");
        Assert.NotNull(picker.DebugCircleImage);
    }

    [Fact]
    public void TheDebugCamerasFlyAndOrbitWithinTheirLimits()
    {
        using var world = new TestWorld("""
            - { name: Spectator, components: [Spectator] }
            - { name: Fly, components: [FirstPersonFlyCamera: { allowRotation: false }] }
            - { name: Orbit, components: [KG_ThirdPersonCamera_Mouse: { target: /Fly }] }
            """);
        Input.Feed(InputEvent.Press(Key.W));
        Input.Feed(InputEvent.Press(Key.LeftShift));
        // This motion must turn neither camera, or the flights below would not run straight along
        // z.
        Input.Feed(InputEvent.Motion(new(500, 500)));
        world.Wait(1);
        Near.Equal(new Vector3(0, 0, 5), world["Spectator"].Transform.Position);
        Near.Equal(new Vector3(0, 0, 8), world["Fly"].Transform.Position);

        // The button goes down one step before the motion, which then turns the cameras until
        // their pitch stops at -60 and 15 degrees.
        Input.Feed(InputEvent.Press(Key.MouseRight));
        world.Step();
        Input.Feed(InputEvent.Motion(new(0, 5000)));
        world.Step();
        var orbit = world["Orbit"].Transform;
        Near.Equal(Rotations.FromEuler(-60, 0, 0), world["Spectator"].Transform.Rotation);
        Near.Equal(Rotations.FromEuler(15, 0, 0), orbit.Rotation);
        // W is still held and Fly keeps moving, so the orbit camera has to stay 5 behind its
        // current place.
        Near.Equal(world["Fly"].Transform.Position, orbit.Position + orbit.Forward * 5);
    }

    [Fact]
    public void DebugShapesFaceOutwardAndShareTheirMiddlePoints()
    {
        var sphere = new DebugDraw.MeshCreator().CreateSphere(3);
        // Six faces of 2 triangles, split in four three times, give 12 * 64 = 768. Each face is a
        // grid of 9 by 9 points shared by its triangles; unshared corners would number 2304.
        Assert.Equal((768, 6 * 81), (sphere.TriangleCount, sphere.Positions.Count));
        // On a unit sphere around the origin a point equals its outward normal.
        Assert.All(sphere.Positions.Zip(sphere.Normals), vertex => Near.Equal(vertex.First, vertex.Second, 0.2f));
    }
}
