/*
 * Follows a blow or a force from its cause to what it leaves in the scene: particles and sound,
 * velocities, an occupied spawn point, or a mesh bound to other bones. Damage is sent over
 * DamageBus, the static event channel for damage receivers, so the test needs no reference to the
 * component that handles it. DamageEventHandler passes the blow on to the particles and then to
 * the sound player. Pebble supplies the striking surface, Stone.
 */
using KorvaneGames.GameFramework;
using DamageBus = KorvaneGames.Common.EventSystem.Event<KorvaneGames.GameFramework.IDamageReceiver>;

namespace Tests;

public class BlowAndBodyTests
{
    [Theory]
    [InlineData("- AudioSource: { pitch: 2 }")]
    [InlineData("")]
    public void ADamageOnTheBusSpawnsParticlesAndPlaysTheSoundOfItsSurfacesOnItsOwnSourceIfAny(string source)
    {
        using var world = new TestWorld().AddFile("sparks.yaml", "{ name: Sparks, components: [Particles] }");
        world.Play($$"""
            - components:
                - SurfaceSoundProvider:
                    surfaceCollisionInfo: [{ firstSurfaceName: Wood, secondSurfaceName: Stone, clips: [sound/effects/thud-wood] }]
                - DamageParticles: { particlePrefab: sparks }
                {{source}}
                - DamageReceiveSoundPlayer
                - DamageEventHandler:
                    surface: Wood
                    onDamageTaken: [call: DamageParticles.OnTakeHit, call: DamageReceiveSoundPlayer.OnDamageHit]
            """);

        // Without a struck surface there is no pair to look up, so an error is logged and nothing
        // is played.
        DamageBus.Execute(receiver => receiver.TakeDamage(Blow(null)));
        world.ExpectLogged(LogLevel.Error, "Invalid hit info data");
        Assert.Empty(Sound.Playing);

        // The receiver reports Wood and Pebble is Stone, which matches the configured pair and
        // selects its clip.
        DamageBus.Execute(receiver => receiver.TakeDamage(Blow(receiver.GetSurfaceType())));
        Assert.Equal("sound/effects/thud-wood", Sound.Playing.Single().AssetName);
        // The object's own source is used when it has one, and its pitch of 2 is replaced by one
        // close to 1. In the other case there is no AudioSource to find, yet the clip must play
        // all the same.
        if (Scenes.Find<AudioSource>() is { } own)
            Assert.InRange(own.Pitch, 0.9f, 1.1f);
        Near.Equal(new Vector3(1, 2, 3), world["Sparks"].Transform.Position);
        // The sparks face against the blow, which travels along Right; the Up vector given to the
        // hit does not turn them.
        Near.Equal(-Vector3.Right, world["Sparks"].Transform.Forward);

        static DamageInfoBase Blow(ISurfaceType? struck) =>
            new(1, Vector3.Right, new Pebble(), new Hit(new(1, 2, 3), Vector3.Up, null, null, struck));
    }

    [Fact]
    public void AnExplosionPushesEachBodyInReachOnce()
    {
        // Gravity is off so that the velocities read after the step come from the explosion alone.
        const string Ball = "SphereCollider, RigidBody: { useGravity: false }";
        using var world = new TestWorld($$"""
            - components: [ExplosionPhysicsForce: { explosionLayer: all }]
            - { name: One, position: [3, 0, 0], components: [{{Ball}}] }
            - { name: Three, position: [-3, 0, 0], components: [SphereCollider, SphereCollider, {{Ball}}] }
            - { name: Far, position: [30, 0, 0], components: [{{Ball}}] }
            """);
        world.Step();
        var push = world.Get<RigidBody>("One").Velocity;
        Assert.True(push is { X: > 1, Y: > 1 });
        // Three carries three colliders on one body. Were the force applied per collider, it would
        // be faster than One; the equal, mirrored velocity proves one push per body.
        Near.Equal(push with { X = -push.X }, world.Get<RigidBody>("Three").Velocity);
        Assert.Equal(Vector3.Zero, world.Get<RigidBody>("Far").Velocity);
    }

    [Fact]
    public void ARagdollFallsAndTakesUpASpawnPointUntilItIsDestroyed()
    {
        using var world = new TestWorld("""
            - { components: [SpawnPoint, BoxCollider: { isTrigger: true, size: 4 }] }
            - name: Doll
              position: [0, 4, 0]
              components: [SetRagdoll: { setDefaultStateOnEnable: true }]
              children: [{ components: [SphereCollider, RigidBody] }]
            """);
        var spawn = world.Get<SpawnPoint>();
        world.Wait(1);
        // The trigger reaches 2 up from the origin and the doll hangs at 4. A second later the
        // spot is still free, so the default state has kept the doll from falling.
        Assert.True(spawn.isFree());

        world.Get<SetRagdoll>().SetState(true);
        world.WaitUntil(() => !spawn.isFree(), withinSeconds: 1);
        world["Doll"].DestroyNow();
        // Checked without another step: the spawn point must notice a destroyed occupant by itself
        // and not wait for it to leave the trigger.
        Assert.True(spawn.isFree());
    }

    [Fact]
    public void APartIsReboundToTheFirstBoneOfEachNameAndOutlivesItsOldObject()
    {
        using var world = new TestWorld("""
            - { name: Hero, children: [{ name: Spine, children: [name: Arm] }, name: Arm] }
            - name: Coat
              children: [name: Arm, name: Wing, { name: Cloth, components: [SkinnedMeshRenderer: { bones: [../Arm, ../Wing] }] }]
            """);
        // Bones are matched by name, depth first: Spine/Arm is met before the Arm directly under
        // Hero. Wing has no counterpart and becomes null, which keeps the other bones at their
        // index. Cloth has to move under Hero before Coat is deleted, or it would go with it.
        ModularMesh.AddSkinnedMeshTo(world["Coat"], world["Hero"].Transform, deleteOldObject: true, useLightProbes: false);
        world.Step();
        Assert.Equal([world["Hero/Spine/Arm"].Transform, null], world.Get<SkinnedMeshRenderer>("Hero/Cloth").Bones);
        Assert.Null(Scenes.Find("Coat"));
    }

    sealed class Pebble : IDamageType
    {
        public ISurfaceType SurfaceType => SurfaceTypeBase.GetOrCreate("Stone");
    }
}
