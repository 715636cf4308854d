/*
 * Sets the rigid bodies and colliders under a root to physics or to animation, and can push the
 * bodies with a force. SetState may be called by other code or, if so configured, by OnEnable.
 */
namespace KorvaneGames.GameFramework;

/// <summary>Switches a body between being animated and falling limp.</summary>
public sealed class SetRagdoll : Component
{
    /// <summary>The component's own transform if none is set.</summary>
    [Designer] Transform? root;

    [Designer] bool setDefaultStateOnEnable;
    [Designer] bool defaultState;
    [Designer] float defaultForceMultiplier = 20;

    SceneObject Top => (root ?? Transform).SceneObject;

    /// <summary>True is the ragdoll.</summary>
    public void SetState(bool state)
    {
        // Inactive limbs are skipped and keep the state they had.
        foreach (var limb in Top.Tree(includeInactive: false))
        {
            // For true the body stops being kinematic and gets gravity; for false the reverse.
            if (limb.Get<RigidBody>() is { } body)
                (body.IsKinematic, body.UseGravity) = (!state, state);
            limb.Get<Collider>()?.Enabled = state;
        }
    }

    /// <summary>
    /// The force is not shared out: each body receives it in full.
    /// </summary>
    public void AddForceByVector(Vector3 force) => Top.GetAllInChildren<RigidBody>().ForEach(body => body.AddForce(force));

    public void AddForceByTransform(Transform forceDirection) =>
        AddForceByVector(forceDirection.Forward * defaultForceMultiplier);

    protected override void OnEnable()
    {
        if (setDefaultStateOnEnable)
            SetState(defaultState);
    }
}
