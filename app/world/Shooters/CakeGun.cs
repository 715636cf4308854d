/*
 * Two states take turns so that a pull of the trigger gives a single shot. Idle waits until the
 * trigger is down; Shooting fires as it begins, then holds the gun until the trigger is up and the
 * interval has passed. OnFrame updates the current state, and the states reach the gun through
 * Gun.
 */
namespace Zephlor.Pebblo;

/// <summary>Fires one cake for each press of the trigger.</summary>
public sealed class CakeGun : StateMachine
{
    /// <summary>The shortest time between two shots.</summary>
    [Designer] float shootingInterval;

    [Designer] float shotForce = 10;
    [Designer(Required = true)] SceneObject projectilePrefab = null!;
    [Designer(Required = true)] Transform muzzleFlashPosition = null!;
    [Designer] DesignerEvent onShot = new();

    protected override void OnFrame() => CurrentState.Update();

    void Shoot()
    {
        var cake = projectilePrefab.CopyAt(muzzleFlashPosition.Position, muzzleFlashPosition.Rotation);
        cake.Get<RigidBody>()?.AddImpulse(muzzleFlashPosition.Forward * shotForce);
        onShot.Raise();
    }

    public class GunBaseState : State
    {
        public CakeGun Gun => (CakeGun)Owner;

        public static VRInput? Input => VRInput.Instance;
    }

    [DefaultState]
    public sealed class Idle : GunBaseState
    {
        public override void Update()
        {
            if (Input is { ControllerIndexTrigger: true })
                Gun.GotoState<Shooting>();
        }
    }

    public sealed class Shooting : GunBaseState
    {
        float shootStartTime;

        public override void OnStateBegin(State? prevState)
        {
            shootStartTime = Time.Now;
            Gun.Shoot();
        }

        public override void Update()
        {
            // Both must hold: with an interval of 0.5, a shot at 10.0 and a release at 10.2, Idle
            // returns at 10.5 at the earliest.
            if (Input is { ControllerIndexTrigger: false } && Time.Now - shootStartTime >= Gun.shootingInterval)
                Gun.GotoState<Idle>();
        }
    }
}
