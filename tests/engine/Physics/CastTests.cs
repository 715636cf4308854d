/*
 * Checks ray casts, sphere casts and overlap queries against colliders whose surfaces are easy to
 * work out by hand. The first two tests share the Row scene, a line of colliders along the Ahead
 * ray, and the last casts at a stretched landscape. No frame is stepped between a change and the
 * next query, so the physics must take up moved, resized or removed colliders by itself.
 */
namespace Tests;

public sealed class CastTests
{
    const string Row = """
        - { name: Far, position: [0, 0, 9], layer: Target, components: [CapsuleCollider: {}] }
        - { name: Zone, position: [0, 0, 2], components: [SphereCollider: { isTrigger: true }] }
        - { name: Shelf, children: [{ name: Box, position: [0, 0, 5], scale: 2, components: [BoxCollider: {}] }] }
        """;

    static readonly Ray Ahead = new(Vector3.Zero, Vector3.Forward);

    [Fact]
    public void CastsHonourDistanceLayersAndTriggers()
    {
        using var world = new TestWorld(Row);
        List<RaycastHit> hits = [];
        Physics.RaycastAll(Ahead, hits);
        // Hits come nearest first. Zone has radius 0.5 at z = 2, Box is 2 wide at 5 and Far has
        // radius 0.5 at 9, which gives 1.5, 4 and 8.5.
        Assert.Equal([1.5f, 4, 8.5f], hits.Select(hit => hit.Distance));

        Assert.True(Physics.Raycast(Ahead, out var hit, triggers: false));
        Near.Equal(new(0, 0, 4), hit.Point);
        Near.Equal(-Vector3.Forward, hit.Normal);
        Assert.False(Physics.Raycast(Ahead, out _, 3.9f, triggers: false));
        Assert.True(Physics.Raycast(Ahead, out hit, layers: LayerMask.Of(Layer.Named("Target"))));
        Assert.Equal("Far", hit.Collider.SceneObject.Name);

        var beside = new Ray(new(1.3f, 0, 0), Vector3.Forward);
        Assert.False(Physics.Raycast(beside, out _));
        Assert.True(Physics.SphereCast(beside, 0.5f, out hit));
        Near.Equal(new(1, 0, 4), hit.Point);
        // The box's edge at x = 1 is 0.3 to the side of the ray, so a ball of radius 0.5 touches
        // it when its centre is 0.4 short of z = 4.
        Assert.Equal(3.6f, hit.Distance, 0.002f);

        // A ray that starts inside a collider does not hit that collider, so Far is found from
        // within Box.
        Assert.True(Physics.Raycast(new Ray(new(0, 0, 5), Vector3.Forward), out hit));
        Assert.Equal("Far", hit.Collider.SceneObject.Name);

        List<Collider> found = [];
        Physics.OverlapSphere(new(0, 0, 3), 1.1f, found);
        Assert.Equal(["Zone", "Box"], found.Select(collider => collider.SceneObject.Name));
        // The box's corner is 0.8 away along both x and y, or 1.13 in all, so a test of bounding
        // boxes would wrongly say yes.
        Assert.False(Physics.AnyInSphere(new(1.8f, 1.8f, 5), 1));
    }

    [Fact]
    public void ACastSeesEveryChangeAtOnce()
    {
        using var world = new TestWorld(Row);
        var box = world["Shelf/Box"];
        Assert.Equal(4, Distance());
        world["Shelf"].Transform.Position = Vector3.Forward;
        // Each distance is the box's centre less half its depth: 6 - 1 here, then 6 - 0.5 after
        // the scale and 6 - 1.5 after the new size.
        Assert.Equal(5, Distance());
        box.Transform.LocalScale = Vector3.One;
        Assert.Equal(5.5f, Distance());
        box.Get<BoxCollider>()!.Size = new(1, 1, 3);
        Assert.Equal(4.5f, Distance());
        box.Transform.SetParent(null, keepWorldPose: false);
        // Without its world pose the box falls back to its local z of 5, so 5 - 1.5 is left.
        Assert.Equal(3.5f, Distance());
        box.SetActive(false);
        Assert.Equal(8.5f, Distance());
        // Turned while inactive, the box shows its 1 wide side once it is back: 5 - 0.5.
        box.Transform.Rotation = Rotations.FromEuler(0, 90, 0);
        box.SetActive(true);
        Assert.Equal(4.5f, Distance());
        box.DestroyNow();
        Assert.Equal(8.5f, Distance());

        static float Distance() => Physics.Raycast(Ahead, out var hit, triggers: false) ? MathF.Round(hit.Distance, 3) : -1;
    }

    [Fact]
    public void NoRaySlipsThroughAStretchedLandscape()
    {
        using var world = new TestWorld("[]");
        var ground = Landscape.Add().Transform;
        (ground.Position, ground.LocalScale) = (new(0, 3, 0), new(2, 1, 2));
        // The fixed seed gives the same rays on each run, so a failure can be repeated.
        var random = new Random(1);
        for (int i = 0; i < 2000; i++)
        {
            // Every other ray aims at a corner, where triangles meet.
            float x = random.Next(-50, 50) * 1.25f + i % 2 * random.NextSingle(), z = random.Next(-50, 50) * 1.25f;
            // The ground is stretched by 2 and raised by 3, so the height is looked up at half the
            // coordinates and 3 is added.
            Vector3 target = new(x, Landscape.HeightAt(x / 2, z / 2) + 3, z);
            var from = target + new Vector3(random.Next(-9, 9), 8, 5);
            Assert.True(Physics.Raycast(new Ray(from, target - from), out var hit));
            Near.Equal(target, hit.Point, 0.03f);
            Assert.True(hit.Normal.Y > 0.9f);
        }
    }
}
