/*
 * Checks how bodies fall, rest, sleep, collide, swing and set off triggers by playing small scenes
 * and comparing the outcome with hand-worked physics. Scenes are mostly YAML text joined from
 * Ground and Body, which a TestWorld loads and then advances by frames or seconds. Bodies made by
 * Body carry a Feeler, whose list of names shows which contacts were reported and in what order.
 * The sums below rest on a physics step of 0.02 s, 50 to the second.
 */
namespace Tests;

public sealed class RigidBodyTests
{
    /// <summary>
    /// The box is 1 thick and centred at -0.5, so its top lies at y = 0 and a unit box rests on it
    /// at 0.5.
    /// </summary>
    const string Ground = "- { name: Ground, position: [0, -0.5, 0], components: [BoxCollider: { size: [80, 1, 80] }] }\n";

    static string Body(string name, string position, string collider = "BoxCollider: {}", string body = "") =>
        $"- {{ name: {name}, position: [{position}], components: [{collider}, RigidBody: {{ {body} }}, Feeler: {{}}] }}\n";

    /// <summary>
    /// The rest height is that of the origin, not of the collider's middle. In the second case the
    /// box's underside is 0.5 - 0.03 = 0.47 above the origin, which therefore ends at -0.47.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider: { size: 0.3 }", 0.15f)]
    [InlineData("BoxCollider: { size: [0.6, 0.06, 0.6], centre: [0, 0.5, 0] }", -0.47f)]
    [InlineData("SphereCollider: { radius: 0.05 }", 0.05f)]
    [InlineData("CapsuleCollider: { radius: 0.1, height: 0.5, along: x }", 0.1f)]
    public void AThingHurledAtAMeshComesToRestOnIt(string collider, float restHeight)
    {
        using var world = new TestWorld(Body("Toy", "0, 3, 0", collider));
        Landscape.Add((_, _) => 0);
        var toy = world.Get<RigidBody>();
        // At 60 m/s the toy covers 1.2 m in one step, far more than its own thickness, so testing
        // for overlap only at the end of steps could miss the surface.
        toy.Velocity = new(4, -60, 1);
        world.WaitUntil(() => toy.IsSleeping, 15);
        Assert.Equal(restHeight, toy.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void AShowerOfToysStaysOnRollingGround()
    {
        using var world = new TestWorld("[]");
        Landscape.Add();
        var random = new Random(2);
        List<RigidBody> toys = [];
        for (int i = 0; i < 60; i++)
        {
            var toy = new SceneObject("Toy");
            toy.Transform.SetPose(new(i % 8 * 2 - 8, 4, i / 8 * 2 - 8), Rotations.FromEuler(i * 31, i * 17, i * 7));
            // The thickness runs through 0, 0.06 and 0.12. Zero stands for a sphere instead of a
            // box, so a third of the toys are spheres.
            var size = new Vector3(0.4f, i % 3 * 0.06f, 0.3f);
            toy.Add<Collider>(size.Y == 0 ? new SphereCollider { Radius = 0.08f } : new BoxCollider { Size = size });
            var velocity = new Vector3(random.Next(-6, 6), -random.Next(30), 0);
            toys.Add(toy.Add(new RigidBody { Velocity = velocity, AngularVelocity = new(i % 9) }));
        }
        world.Wait(20);
        // Height is measured from the ground right below each toy: below 0 it has sunk through,
        // and above 0.3 it hangs in the air or lies on another.
        foreach (var place in toys.Select(toy => toy.Transform.Position))
            Assert.InRange(place.Y - Landscape.HeightAt(place.X, place.Z), 0, 0.3f);
        Assert.InRange(toys.Count(toy => toy.IsSleeping), 55, 60);
    }

    [Fact]
    public void AStackSleepsForNothingAndFallsWhenItsSupportGoes()
    {
        using var world = new TestWorld(Ground + Body("A", "0, 0.5, 0") + Body("B", "0.1, 1.5, 0") + Body("C", "0, 2.6, 0.1"));
        var top = world.Get<RigidBody>("C");
        world.WaitUntil(() => top.IsSleeping, 5);
        Near.Equal(new(0, 2.5f, 0.1f), top.Transform.Position, 0.06f);
        // Each contact is listed once although it lasted for many steps. Sorting leaves out which
        // of the two came first.
        Assert.Equal(["hit B", "hit Ground"], world.Get<Feeler>("A").Felt.Order());

        // These steps come before the first reading, so that one-time allocations are not counted
        // against the 50 measured frames.
        world.Step(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            world.Step();
            Physics.SphereCast(new Ray(new(0, 9, 0), Vector3.Down), 0.1f, out _);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // None of these three changes touches the top body itself, so the sleeping stack has to be
        // woken through its support. Each one lowers C by 1: 2.5, 1.5, 0.5, -0.5.
        world.Get<Collider>("A").Enabled = false;
        world.Wait(2);
        Assert.Equal(1.5f, top.Transform.Position.Y, 0.06f);
        world["Ground"].Transform.Position += Vector3.Down;
        world.Wait(2);
        Assert.Equal(0.5f, top.Transform.Position.Y, 0.06f);
        world["B"].DestroyNow();
        world.Wait(2);
        Assert.Equal(-0.5f, top.Transform.Position.Y, 0.06f);
    }

    [Fact]
    public void PushesDependOnMassAndSpareAKinematicBody()
    {
        using var world = new TestWorld(Body("Toy", "0, 0, 0", body: "mass: 2, useGravity: false"));
        var toy = world.Get<RigidBody>();
        toy.AddImpulse(new(4, 0, 0));
        // The impulse gives 4 / 2 = 2 m/s at once. The force lasts for a single step and gives 100
        // / 2 * 0.02 = 1 m/s.
        toy.AddForce(new(0, 0, 100));
        world.Wait(1.02f);
        Near.Equal(new(2, 0, 1), toy.Transform.Position, 0.01f);

        (toy.IsKinematic, toy.UseGravity, toy.Transform.Position) = (true, true, Vector3.Zero);
        // A kinematic body must neither take up this impulse nor fall, though gravity has just
        // been switched on for it.
        toy.AddImpulse(Vector3.One);
        world.Wait(1);
        Near.Equal(Vector3.Zero, toy.Transform.Position);
        Assert.True(toy.IsSleeping);

        toy.IsKinematic = false;
        // The expected speed fits a falloff measured to the box's near face, 5 m from the blast:
        // 40 / 2 * (1 - 5 / 10) = 10. The lift counts the blast as 5.5 lower, which turns the push
        // to 45 degrees.
        toy.AddExplosionImpulse(40, new(-5.5f, 0, 0), 10, lift: 5.5f);
        Near.Equal(Vector3.Normalize(new(1, 1, 0)) * 10, toy.Velocity);
        world.Wait(1);
        Assert.Equal(7.07f - 9.81f, toy.Velocity.Y, 0.25f);
    }

    [Fact]
    public void BounceFrictionAndIgnoringChangeTheOutcome()
    {
        using var world = new TestWorld(Ground
            + Body("Ball", "0, 2.5, 0", "SphereCollider: { bounce: 0.8 }") + Body("Rough", "10, 0.5, 0", "BoxCollider")
            + Body("Ghost", "5, 1, 0", "BoxCollider: { ignores: all }"));
        world.Get<RigidBody>("Rough").Velocity = new(0, 0, 3);
        // After 1.2 s the ball is near the top of its first rebound, the ghost has fallen freely
        // through the ground, and the box has slid to a stop after 3² / (2 * 0.6 * 9.81) = 0.76 m,
        // which takes a default friction of 0.6.
        world.Wait(1.2f);
        Assert.InRange(world["Ball"].Transform.Position.Y, 1.5f, 2);
        Assert.True(world["Ghost"].Transform.Position.Y < -3);
        Assert.Equal(0.76f, world["Rough"].Transform.Position.Z, 0.15f);
    }

    [Fact]
    public void AFlightIsEvenAtAnyFrameRate()
    {
        // With 144 frames to 50 steps a second, many frames have no physics step. The shown
        // position must still advance by 14.4 / 144 = 0.1 in each.
        using var world = new TestWorld(Body("Toy", "0, 0, 0", body: "useGravity: false")) { FrameSeconds = 1 / 144f };
        var toy = world.Get<RigidBody>();
        toy.Velocity = new(14.4f, 0, 0);
        world.Step(10);
        for (int i = 0; i < 30; i++)
        {
            float before = toy.Transform.Position.X;
            world.Step();
            Assert.Equal(0.1f, toy.Transform.Position.X - before, 0.002f);
        }
    }

    [Fact]
    public void ACarriedBodyKnocksASleepingOneAway()
    {
        using var world = new TestWorld(Ground + Body("Bat", "-2, 0.6, 0", body: "isKinematic: true") + Body("Toy", "0, 0.5, 0"));
        var (bat, toy) = (world.Get<RigidBody>("Bat"), world.Get<RigidBody>("Toy"));
        world.WaitUntil(() => toy.IsSleeping, 3);
        // Moving 0.1 per 0.02 s frame makes 5 m/s. The faces start 1 m apart, so the bat arrives
        // after about ten frames and pushes for the rest.
        for (int i = 0; i < 15; i++, world.Step())
            bat.MoveTo(bat.Transform.Position + new Vector3(0.1f, 0, 0), Quaternion.Identity);
        Assert.InRange(toy.Velocity.X, 4, 7);
        Assert.Equal(["hit Toy"], world.Get<Feeler>("Bat").Felt);
    }

    [Fact]
    public void AJointedLimbSwingsDownAsFarAsItMay()
    {
        using var world = new TestWorld(Body("Trunk", "0, 0, 0", body: "isKinematic: true") + """
            - name: Arm
              position: [1, 0, 0]
              rotation: [0, 0, 90]
              components: [CapsuleCollider: {}, RigidBody: { drag: 2 }, BallJoint: { connectedTo: /Trunk, anchor: [0, 1, 0] }]
            """);
        world.Wait(5);
        // The anchor puts the joint at the trunk's origin, 1 m from the arm's middle. The arm
        // starts level and stops 60 degrees lower, at (cos 60°, -sin 60°), instead of hanging
        // straight down.
        Near.Equal(new(0.5f, -0.866f, 0), world["Arm"].Transform.Position, 0.05f);
    }

    [Fact]
    public void ATriggerNoticesBodiesHoweverTheyComeAndGo()
    {
        using var world = new TestWorld(Ground + Body("Rig", "9, 1, 0", body: "isKinematic: true")
            + Body("Shot", "0, 1, -9.4", "SphereCollider: { radius: 0.05 }", "useGravity: false")
            + "- { name: Zone, position: [0, 0.8, 0],"
            + " components: [BoxCollider: { isTrigger: true, size: [2, 2, 0.1] }, Feeler: {}] }");
        var (rig, zone) = (world["Rig"], world.Get<Feeler>("Zone"));
        Expect(() => rig.Transform.Position = Vector3.Up, "enter Rig");
        Expect(() => world.Wait(2));
        Assert.True(zone.Stays > 100);
        Expect(() => rig.SetActive(false), "exit Rig");
        Expect(() => rig.SetActive(true), "enter Rig");
        Expect(() => zone.Transform.Position += Vector3.Forward * 5, "exit Rig");
        Expect(() => rig.Transform.Position += Vector3.Forward * 5, "enter Rig");
        // Destroying a body inside the zone reports no exit, unlike deactivating it. It also
        // clears the path of the shot, which passes through the same spot next.
        Expect(rig.DestroyNow);
        // The shot moves 1 m a step, from z = 4.6 to 5.6, and so at no step's end overlaps the
        // zone around z = 5. Both events have to come from the path between.
        Expect(() => world.Get<RigidBody>("Shot").Velocity = new(0, 0, 50), "enter Shot", "exit Shot");
        Assert.Equal(["enter Zone", "exit Zone"], world.Get<Feeler>("Shot").Felt);

        // Compares the whole list, so an event too many fails as well as a missing one; with no
        // names given, nothing may be felt.
        void Expect(Action act, params string[] felt)
        {
            zone.Felt.Clear();
            act();
            world.Wait(0.5f);
            Assert.Equal(felt, zone.Felt);
        }
    }

    public sealed class Feeler : Component
    {
        public List<string> Felt { get; } = [];
        public int Stays { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Felt.Add("enter " + other.SceneObject.Name);

        protected override void OnTriggerStay(Collider other) => Stays++;

        protected override void OnTriggerExit(Collider other) => Felt.Add("exit " + other.SceneObject.Name);

        protected override void OnCollisionEnter(Collision collision) => Felt.Add("hit " + collision.Other.SceneObject.Name);
    }
}
