/*
 * Moves a rig with VrMovement over a small floor and checks where double clicks, turns and faded
 * teleports leave it. The constructor registers the marker prefab before playing the scene that
 * names it, then switches raycasting on. Feet and facing show the result, while the Recorder notes
 * each onPositionChanged and onTurned call, so a move that happens without its event, or an event
 * without its move, is caught.
 */
using Workbench;
using Zephlor.Pebblo;

namespace Tests;

public sealed class VrMovementTests : IDisposable
{
    /// <summary>
    /// The floor is two boxes with their tops at height 0. The large one ends at z 4 and the small
    /// one begins at z 5, which leaves a gap no path crosses. The walkable outline starts at x -4,
    /// although the large box reaches to -6.
    /// </summary>
    const string Scene = """
        - name: Rig
          components:
            - Recorder
            - VRInput_Oculus
            - VrMovement:
                tracerTransform: ./Head
                vrInput: .
                traceLayers: Floor
                pointerPrefab: templates/marker
                onPositionChanged: { call: Recorder.Note, with: moved }
                onTurned: { call: Recorder.Note, with: turned }
          children: [{ name: Head, position: [0, 1.2, 0], components: [Camera, TrackedHead] }]
        - layer: Floor
          components: [NavigationArea: { floors: Floor, outline: [[-4, -9], [9, -9], [9, 9], [-4, 9]] }]
          children:
            - { position: [0, -0.5, 0], components: [BoxCollider: { size: [12, 1, 8] }] }
            - { position: [0, -0.5, 7], components: [BoxCollider: { size: [4, 1, 4] }] }
        """;

    readonly TestWorld world = new();
    readonly Pilot pilot;
    readonly VrMovement movement;

    public VrMovementTests()
    {
        world.AddFile("templates/marker.yaml", "name: Marker").Play(Scene);
        (pilot, movement) = (new(world), world.Get<VrMovement>());
        movement.EnableRaycasting = true;
    }

    List<string> Notes => world.Get<Recorder>().Notes;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// (0, 7) lies on the far box, so it is marked but cannot be reached. (-5.5, 0) is on the floor
    /// but outside the outline, and (0, -30) is beyond both boxes, so neither is marked.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true, true)]
    [InlineData(0, 7, true, false)]
    [InlineData(-5.5f, 0, false, false)]
    [InlineData(0, -30, false, false)]
    public void ADoubleClickGoesWhereAPathLeads(float x, float z, bool marked, bool reached)
    {
        pilot.LookAt(new Vector3(x, 0.1f, z));
        Assert.Equal(marked, world["Marker"].IsActive);
        pilot.Click();
        Assert.Empty(Notes);
        pilot.DoubleClick();
        Near.Equal(reached ? new(x, 0, z) : Vector3.Zero, pilot.Feet, 0.01f);
        Assert.Equal(reached ? 1 : 0, Notes.Count);
    }

    [Fact]
    public void EachSwitchBlocksWhatItShould()
    {
        pilot.LookAt(new Vector3(2, 0, 2));
        movement.EnableRaycasting = false;
        pilot.DoubleClick();
        (movement.EnableRaycasting, movement.DisableMovement) = (true, true);
        pilot.DoubleClick();
        pilot.TurnRight();
        Near.Equal(Vector3.Right, movement.Transform.Forward);
        movement.AllowRotation = false;
        pilot.TurnLeft();
        (movement.AllowRotation, movement.DisableMovement, movement.Enabled) = (true, false, false);
        // Rotation and movement are both allowed again here, so only the disabled component can be
        // what holds them back.
        pilot.TurnLeft();
        pilot.DoubleClick();
        Assert.False(world["Marker"].IsActive);
        Assert.Equal(["turned"], Notes);
    }

    [Fact]
    public void ARigOffTheGroundSetsOutFromTheClosestEdge()
    {
        // At x -4.7 the rig stands on the box but outside the outline, so no path can begin under
        // its feet.
        movement.MoveImmediately(new(-4.7f, 0, 0));
        pilot.LookAt(new Vector3(0, 0.1f, 0));
        pilot.DoubleClick();
        world.ExpectLogged(LogLevel.Info, "Trying to find closest edge");
        Near.Equal(Vector3.Zero, pilot.Feet, 0.01f);
    }

    /// <summary>
    /// An aligned target at height 0.2 is set down on the floor, while 0.4 is too high and leaves
    /// the rig where it was. Unaligned, 0.4 is taken as given. A blocked or refused move still
    /// turns the rig and runs the callback.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false, false, 1, 0)]
    [InlineData(0.4f, false, false, 0, 0)]
    [InlineData(0.4f, true, false, 1, 0.4f)]
    [InlineData(0.2f, true, true, 0, 0)]
    public void AFadedTeleportAlwaysTurnsAndCallsBack(float height, bool unaligned, bool blocked, float endX, float endY)
    {
        bool done = false;
        movement.DisableMovement = blocked;
        movement.TeleportToPosition(new(1, height, 0), Rotations.FromEuler(0, 90, 0), unaligned, () => done = true);
        // The two waits enclose the end of the fade, at about one second, before which neither the
        // callback nor a note may come.
        world.Wait(0.9f);
        Assert.False(done || Notes.Count > 0);
        world.Wait(0.2f);
        Assert.True(done);
        Near.Equal(new(endX, endY, 0), pilot.Feet);
        Near.Equal(Vector3.Right, movement.Transform.Forward);
    }
}
