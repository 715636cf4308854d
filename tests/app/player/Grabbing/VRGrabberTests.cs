/*
 * Tests the hand that grabs what is within its own reach, a trigger sphere of radius 0.6. Hand
 * writes the grabber for Rig, the blocks float so that they stay where the scene puts them, and
 * each test then presses triggers through the pilot and reads grabbedObject. Carrying, throwing,
 * passing between hands and losing the object are covered.
 */
using Workbench;
using Zephlor.Pebblo;
using static Tests.HandScenes;

namespace Tests;

public sealed class VRGrabberTests
{
    const string Floating = "useGravity: false";

    /// <summary>
    /// The line breaks become spaces because Rig splices this text into a one-line list.
    /// </summary>
    static string Hand(string name = "Hand", string options = "type: right") => $$"""
        { name: {{name}}, components: [RigidBody: { isKinematic: true }, SphereCollider: { isTrigger: true, radius: 0.6 },
        VRGrabber: { vrInput: /Rig, m_gripTransform: ., m_grabVolumes: [.], {{options}} }] }
        """.ReplaceLineEndings(" ");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNearestThingIsCarriedAndThrownWhenBothTriggersAreUp(bool parented)
    {
        using var world = new TestWorld(Rig(Hand(options: $"type: right, m_parentHeldObject: {parented}"))
            + Block("Farther", "-0.35, 1, 0.4", "VRGrabbable", Floating)
            + Block("Nearer", "0.3, 1, 0.7", "VRGrabbable", Floating));
        var (pilot, hand, toy) = (new Pilot(world), world.Get<VRGrabber>(), world.Get<RigidBody>("Nearer"));
        world.Step(3);
        pilot.HoldTrigger();
        pilot.Hold(Key.LeftShift);
        // Letting go of one of the two triggers must not drop the toy; Throw comes later.
        pilot.Release(Key.LeftShift);
        // The grip is kept in the hand's own space, so it can be compared after the rig has moved
        // and turned by 90 degrees. Twenty seconds give any drift time to show.
        var grip = hand.Transform.ToLocal(toy.Transform.Position);
        world["Rig"].Transform.SetPose(new(7, 0, 3), Rotations.FromEuler(0, 90, 0));
        world.Wait(20);
        Near.Equal(Vector3.Zero, hand.Transform.LocalPosition);
        Near.Equal(grip, hand.Transform.ToLocal(toy.Transform.Position));

        // The rig faces +X, so a flick to the right flies off towards -Z.
        pilot.Throw(new(60, 0));
        Assert.True(toy is { IsKinematic: false, Transform.Parent: null, Velocity.Z: < -1 }, $"{toy.Velocity}");
        Assert.Null(hand.grabbedObject);
    }

    [Fact]
    public void AClosedHandTakesNothingAndADestroyedThingIsLetGo()
    {
        using var world = new TestWorld(Rig(Hand()) + Block("Toy", "0, 1, 5", "VRGrabbable", Floating));
        var (pilot, hand) = (new Pilot(world), world.Get<VRGrabber>());
        pilot.HoldTrigger();
        // The toy comes into reach while the trigger is already down. A grab starts with the
        // press, so it is not taken until the trigger is released and pressed again.
        world["Toy"].Transform.Position = hand.Transform.Position;
        world.Step(5);
        Assert.Null(hand.grabbedObject);

        pilot.ReleaseTrigger();
        pilot.HoldTrigger();
        Assert.NotNull(hand.grabbedObject);
        world["Toy"].DestroyNow();
        // No step lies between the destruction and this check, so the hand must report the loss at
        // once.
        Assert.Null(hand.grabbedObject);
    }

    /// <summary>
    /// When taking over is allowed, Left ends up with the toy, and the snap offset of 0.1 on x is
    /// mirrored to -0.1. Otherwise Right keeps it at 0.1.
    /// </summary>
    [Theory]
    [InlineData(true, "Left", -0.1f)]
    [InlineData(false, "Right", 0.1f)]
    public void ASecondHandTakesOverIfAllowedAndMirrorsTheSnap(bool allowed, string holder, float offset)
    {
        string grabbable = $"VRGrabbable: {{ m_allowOffhandGrab: {allowed}, m_snapPosition: true, m_snapOffset: /Offset }}";
        using var world = new TestWorld(Rig($"{Hand("Right")}, {Hand("Left", "type: left")}")
            + Block("Toy", "0.5, 1, 0.4", grabbable, Floating)
            + "- { name: Offset, position: [0.1, 0, 0] }");
        world.Step(3);
        new Pilot(world).HoldTrigger();
        // Single also proves that the first hand has let go.
        var hand = Assert.Single(Scenes.FindAll<VRGrabber>(), each => each.grabbedObject is not null);
        Assert.Equal(holder, hand.SceneObject.Name);
        Near.Equal(new(offset, 0, 0), hand.Transform.ToLocal(world["Toy"].Transform.Position));
    }

    [Fact]
    public void AGrabbableNeedsSomethingToHoldOnTo()
    {
        using var world = new TestWorld("- components: [VRGrabbable]");
        world.ExpectLogged(LogLevel.Exception, "Grabbables cannot have zero grab points and no collider");
    }
}
