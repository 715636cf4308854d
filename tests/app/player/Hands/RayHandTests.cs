/*
 * Lifts a block with the ray hand from the game's real rig, as a check of the whole chain from
 * gaze and trigger to physics.
 */
namespace Tests;

public sealed class RayHandTests
{
    [Fact]
    public void TheRigsRayHandLiftsTheBlockThatTheChildLooksAt()
    {
        using var ground = new Playground(Tools.Holding("ray-hand") + """
            - { name: Block, layer: Grabbable, position: [2, 0.2, 7], components: [BoxCollider: { size: 0.4 }, RigidBody] }
            """);
        var (world, pilot) = ground;
        var block = world["Block"].Transform;
        pilot.LookAt(block.Position);
        pilot.HoldTrigger();
        pilot.LookAt(new Vector3(0, 3, 5), seconds: 0.5f);
        world.Wait(1);
        // The block's centre starts at 0.2, so 1.5 is clearly in the air.
        Assert.True(block.Position.Y > 1.5f);

        pilot.ReleaseTrigger();
        world.Wait(2);
        Assert.True(block.Position.Y < 0.5f);
    }
}
