/*
 * Answers each query in two stages: the collider set picks candidates along the ray or within a
 * box, then Counts filters them by layer and trigger, and the collider itself gives the exact
 * answer. Rays are spheres of radius 0, so both kinds of cast share one path. The set is looked up
 * through the world at each call, so nothing is kept here between queries.
 */
namespace Engine;

/// <summary>
/// Casts and overlap tests against the enabled colliders, as they stand at the moment of the call. Without a mask all layers
/// count. A cast passes through a collider in which it starts. Nothing here allocates: result lists are cleared and refilled.
/// </summary>
public static class Physics
{
    public const float Unlimited = float.MaxValue;

    static ColliderSet Colliders => World.Service<PhysicsService>().Colliders;

    public static bool Raycast(
        Ray ray, out RaycastHit hit, float distance = Unlimited, LayerMask? layers = null, bool triggers = true) =>
        SphereCast(ray, 0, out hit, distance, layers, triggers);

    public static bool SphereCast(
        Ray ray, float radius, out RaycastHit hit, float distance = Unlimited, LayerMask? layers = null, bool triggers = true)
    {
        hit = default;
        // Each hit shortens the distance for those after it, so the candidates may come in any
        // order: after a hit at 7, the next collider is cast against only up to 7.
        foreach (var collider in Colliders.Along(ray, radius, distance))
            if (Counts(collider, layers, triggers) && collider.Cast(ray, radius, distance, out var nearer))
                (hit, distance) = (nearer, nearer.Distance);
        return hit.Collider is not null;
    }

    /// <summary>One hit for each collider, nearest first.</summary>
    public static void RaycastAll(
        Ray ray, List<RaycastHit> hits, float distance = Unlimited, LayerMask? layers = null, bool triggers = true) =>
        SphereCastAll(ray, 0, hits, distance, layers, triggers);

    public static void SphereCastAll(
        Ray ray, float radius, List<RaycastHit> hits, float distance = Unlimited, LayerMask? layers = null, bool triggers = true)
    {
        hits.Clear();
        // The distance stays as it was, so colliders behind the first hit count too.
        foreach (var collider in Colliders.Along(ray, radius, distance))
            if (Counts(collider, layers, triggers) && collider.Cast(ray, radius, distance, out var hit))
                hits.Add(hit);
        // Hits at equal distances come in no fixed order, as this sort is not stable.
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    public static void OverlapSphere(
        Vector3 centre, float radius, List<Collider> found, LayerMask? layers = null, bool triggers = true)
    {
        found.Clear();
        // The box is only a first guess: with radius 1 its corners lie 1.73 from the centre, and
        // Reaches drops what is out there.
        foreach (var collider in Colliders.Within(new Bounds(centre, centre).Grown(radius)))
            if (Counts(collider, layers, triggers) && collider.Reaches(centre, radius))
                found.Add(collider);
    }

    public static bool AnyInSphere(Vector3 centre, float radius, LayerMask? layers = null, bool triggers = true)
    {
        foreach (var collider in Colliders.Within(new Bounds(centre, centre).Grown(radius)))
            if (Counts(collider, layers, triggers) && collider.Reaches(centre, radius))
                return true;
        return false;
    }

    static bool Counts(Collider collider, LayerMask? layers, bool triggers) =>
        (triggers || !collider.IsTrigger) && (layers ?? LayerMask.All).Contains(collider.SceneObject.Layer);
}
