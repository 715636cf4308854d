namespace Engine;

/// <summary>Where a cast met a collider: the point on its surface, and how far the ray or the sphere's centre had come.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public RigidBody? Body => Collider?.Body;
}
