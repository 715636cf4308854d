/*
 * Tests the hand that grabs from a distance along a beam. Each test plays a scene made of Rig,
 * RayHand and some blocks, then aims and presses through the pilot, and reads the result from the
 * hand's state and the body's position. World and pilot are made anew for each test, and the world
 * has no scene until the test calls Play.
 */
using Workbench;
using Zephlor.Pebblo;
using static Tests.HandScenes;

namespace Tests;

public sealed class StrongManHandTests : IDisposable
{
    readonly TestWorld world = new();
    readonly Pilot pilot;

    public StrongManHandTests() => pilot = new(world);

    bool IsHolding => world.Get<StrongManHand>().CurrentState is StrongManHand.Grabbing;

    public void Dispose() => world.Dispose();

    [Fact]
    public void ABlockInRangeIsCarriedOverTheFloorAndDropped()
    {
        world.Play(Rig(RayHand) + Block("Far", "3, 0.15, 6") + Block("Near", "0, 0.15, 3"));
        pilot.LookAt("Near");
        pilot.Hold(Key.MouseLeft);
        // The mouse button alone shows the beam without grabbing; taking hold needs the trigger.
        Assert.True(Pilot.Find("Beam").IsActive && !IsHolding);
        pilot.Release(Key.MouseLeft);

        Grab("Far");
        // Far lies about 6.7 metres off, out of range, so the trigger is down and nothing is held.
        Assert.False(IsHolding);
        pilot.ReleaseTrigger();
        Assert.False(Pilot.Find("Beam").IsActive);

        var block = Grab("Near");
        pilot.LookAt(new Vector3(-2, 0, 2), 0.3f);
        pilot.ReleaseTrigger();
        world.WaitUntil(() => block.IsSleeping, 5);
        // A block of 0.3 rests with its centre at 0.15, so this height means that it lies on the
        // floor.
        Near.Equal(new(-2, 0.15f, 2), block.Transform.Position, 0.3f);
        Assert.Null(block.Transform.Parent);
    }

    /// <summary>
    /// The replaced text must match the floor in Rig exactly, because Replace changes nothing when
    /// it finds no match. The new floor runs from z -20 to 1.2.
    /// </summary>
    [Fact]
    public void AThingLetGoWithTheHandReachedThroughAWallStaysOnThisSide()
    {
        // The floor ends just behind the wall, as a room's does.
        world.Play(Rig(RayHand).Replace("position: [0, -0.1, 0], components: [BoxCollider: { size: [40, 0.2, 40] }]",
                "position: [0, -0.1, -9.4], components: [BoxCollider: { size: [40, 0.2, 21.2] }]")
            + Block("Toy", "-2.4, 0.15, 0")
            + "- { name: Wall, position: [0, 1, 1], components: [BoxCollider: { size: [9, 3, 0.3] }] }");
        pilot.LookAt("Toy");
        pilot.Reach(2);
        var toy = Grab("Toy");
        pilot.LookAt(new Vector3(0, 0.5f, 1), 0.5f);
        // The wall fills z 0.85 to 1.15, so the hand is now on its far side.
        Assert.True(Pilot.Find("Hand").Transform.Position.Z > 1.4f);

        // Gripping keeps the hand where it is, through the wall.
        pilot.Hold(Key.LeftShift);
        world.Wait(3);
        // Below 0.85 the toy is in front of the wall, and above height 0 it has not fallen past
        // the floor's edge.
        Assert.True(toy.Transform.Position is { Y: > 0, Z: < 0.85f }, $"{toy.Transform.Position}");
    }

    /// <summary>
    /// The columns are the options, the distance of the toy and the expected length of the pivot. A
    /// minimum of 1.5 draws a toy at 3 in to 1.5, and without the initial distance it moves out to
    /// 4.1, short of the wall's face at 4.5.
    /// </summary>
    [Theory]
    [InlineData("", 3, 2.45f)]
    [InlineData("", 1.1f, 1)]
    [InlineData("useInitialGrabDistance: false", 3, 4.1f)]
    [InlineData("useMinGrabDistance: true, minGrabDistance: 1.5", 3, 1.5f)]
    public void TheGrabOptionsSetHowFarAwayAThingHangs(string options, float grabbedAt, float hangsAt)
    {
        world.Play(Rig(RayHand) + Block("Toy", $"0, 1.2, {grabbedAt}", $"VRGrabbable: {{ {options} }}", "isKinematic: true")
            + "- { name: Wall, position: [0, 0, 5], components: [BoxCollider: { size: [9, 9, 1] }] }");
        Grab("Toy");
        world.Step(3);
        Assert.Equal(hangsAt, Pilot.Find("Pivot").Transform.LocalPosition.Length(), 0.06f);
    }

    [Fact]
    public void ATallThingHeldByItsTopIsCarriedAboveTheFloor()
    {
        world.Play(Rig(RayHand) + """
            - name: Post
              position: [0, 1, 2]
              components: [RigidBody]
              children:
                - components: [BoxCollider: { size: [0.3, 2, 0.3] }]
                - components: [SphereCollider: { radius: 0.1 }]
            """);
        pilot.LookAt(new Vector3(0, 1.9f, 2));
        pilot.HoldTrigger();
        pilot.LookAt(new Vector3(0, 0, 4), 0.3f);
        Assert.True(IsHolding);
        // The post is 2 high with its centre in the middle, so a height near 1 keeps its foot at
        // the floor even while the hand aims at the ground.
        Assert.InRange(Pilot.Find("Post").Transform.Position.Y, 0.9f, 1.1f);
        pilot.ReleaseTrigger();
        world.Wait(5);
        Assert.True(world["Post"].Transform.Position.Y > 0);
        // Both child colliders must be enabled once the post is let go, or it would no longer
        // collide.
        Assert.All(world["Post"].GetAllInChildren<Collider>(), part => Assert.True(part.Enabled));
    }

    [Fact]
    public void AHeldThingIsDroppedWithTheToolAndGoesWithItsScene()
    {
        world.Play(Rig(RayHand) + Block("Toy", "0, 0.15, 3", "VRGrabbable"));
        // The rig outlives the scene change below and the toy does not, so the hand has to cope
        // with losing what it holds.
        world["Rig"].KeepAcrossScenes();
        var (hand, toy) = (Pilot.Find("Hand"), Grab("Toy"));
        // Switching the hand off must give the toy back to physics: not kinematic, without a
        // parent and with its collider running.
        hand.SetActive(false);
        Assert.True(toy is { IsKinematic: false, IsRunning: true, Transform.Parent: null } && toy.Get<Collider>()!.IsRunning);

        hand.SetActive(true);
        Grab("Toy");
        Assert.True(IsHolding);
        world.Play("[]", "Next");
        Assert.False(toy.Exists() || IsHolding);
    }

    /// <summary>
    /// Aims and presses the trigger, and returns the body whether or not it was caught. The caller
    /// checks IsHolding and releases the trigger.
    /// </summary>
    RigidBody Grab(string name)
    {
        var body = world.Get<RigidBody>(name);
        pilot.LookAt(name);
        pilot.HoldTrigger();
        return body;
    }
}
