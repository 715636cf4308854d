using Jitter2.Collision;

namespace Engine;

/// <summary>A convex piece of a collider, in world space.</summary>
interface ISolid : ISupportMappable
{
    /// <summary>How far a point lies outside (negative inside), and the direction away from the nearest surface.</summary>
    float DistanceTo(Vector3 point, out Vector3 outwards);
}

static class Solids
{
    const float Tolerance = 2e-4f;

    /// <summary>Moves a sphere along a ray until it touches. One that starts in touch passes through.</summary>
    public static bool Cast<T>(in T solid, in Ray ray, float radius, float limit, out float distance, out Vector3 normal)
        where T : struct, ISolid
    {
        distance = 0;
        normal = default;
        for (int i = 0; i < 32 && distance <= limit; i++)
        {
            float gap = solid.DistanceTo(ray.At(distance), out var outwards) - radius;
            if (gap <= Tolerance)
            {
                normal = Vector3.Dot(outwards, ray.Direction) > 0 ? -outwards : outwards;
                return i > 0;
            }

            // A convex solid lies wholly behind the plane at its nearest point, so the way up to that plane is free.
            float closing = -Vector3.Dot(outwards, ray.Direction);
            if (closing < 1e-6f)
                return false;
            distance += gap / closing;
        }
        return false;
    }
}
