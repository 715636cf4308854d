/*
 * Describes a single impact as plain data, read-only through IHit but settable on Hit, so a reader
 * holding the interface can still see values change.
 */
namespace KorvaneGames.GameFramework;

/// <summary>Where a blow landed, and on what.</summary>
public interface IHit
{
    Vector3 Point { get; }
    Vector3 Normal { get; }
    Collider? Collider { get; }
    RigidBody? Rigidbody { get; }
    ISurfaceType? SurfaceType { get; }
}

/// <summary>
/// Collider, body and surface may each be null.
/// </summary>
public class Hit(Vector3 point, Vector3 normal, Collider? collider, RigidBody? rigidbody, ISurfaceType? surfaceType) : IHit
{
    public Vector3 Point { get; set; } = point;
    public Vector3 Normal { get; set; } = normal;
    public ISurfaceType? SurfaceType { get; set; } = surfaceType;
    public Collider? Collider { get; set; } = collider;
    public RigidBody? Rigidbody { get; set; } = rigidbody;
}
