namespace Zephlor.Pebblo;

/// <summary>Lobs a projectile towards a target at a steady rate, each time with a different strength.</summary>
public abstract class Lobber : Component
{
    /// <summary>Shots leave straight towards it and then fall, so it belongs above where they should land.</summary>
    [Designer(Required = true)] Transform target = null!;

    [Designer(Required = true)] Transform shotPosition = null!;
    [Designer(Required = true)] SceneObject projectilePrefab = null!;
    [Designer] float fireInterval = 1;
    [Designer] float fireForceMultMin = 10;
    [Designer] float fireForceMultMax = 20;
    [Designer] DesignerEvent onFire = new();

    float lastFireTime;

    public bool IsShooting { get; set; }

    protected virtual bool IsAbleToShoot => true;

    public virtual void StartFire() => IsShooting = true;

    public void StopFire() => IsShooting = false;

    /// <summary>How far the next shot strays from its aim.</summary>
    protected virtual Quaternion NextStray() => Quaternion.Identity;

    protected override void OnFrame()
    {
        if (!IsShooting || !IsAbleToShoot || Time.Now - lastFireTime < fireInterval)
            return;

        lastFireTime = Time.Now;
        if (!target.Exists() || !shotPosition.Exists())
            return;

        var from = shotPosition.Position;
        var projectile = projectilePrefab.CopyAt(from, Rotations.LookAlong(target.Position - from));
        var direction = NextStray().Rotate(projectile.Transform.Forward);
        projectile.Get<RigidBody>()?.AddImpulse(direction * Dice.Range(fireForceMultMin, fireForceMultMax));
        onFire.Raise();
    }
}
