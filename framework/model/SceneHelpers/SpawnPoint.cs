/*
 * Keeps a list of the colliders inside its trigger, filled on enter and emptied on exit, and
 * counts as free when none is left.
 */
namespace KorvaneGames.GameFramework;

/// <summary>A place that knows whether anything stands in its trigger.</summary>
public sealed class SpawnPoint : Component
{
    readonly List<Collider> touchingColliders = [];

    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;

    public bool isFree()
    {
        // A collider destroyed while inside would otherwise keep the place taken.
        touchingColliders.RemoveAll(static collider => !collider.Exists());
        return touchingColliders.Count == 0;
    }

    protected override void OnTriggerEnter(Collider visitor)
    {
        // One entry per collider, so that a single Remove on exit clears it.
        if (!touchingColliders.Contains(visitor))
            touchingColliders.Add(visitor);
    }

    protected override void OnTriggerExit(Collider visitor) => touchingColliders.Remove(visitor);
}
