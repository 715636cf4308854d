using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>Works out where a body's shape presses into what supports it, and adds those points to a list.</summary>
static class Touches
{
    /// <summary>A normal this close to a triangle's own (as a cosine) comes from a seam, which must not trip anything.</summary>
    const float Seamless = 0.8f;

    public static void Between(in RoundedBox support, in RoundedBox shape, List<ContactPoint> points)
    {
        if (shape.IsSphere)
        {
            if (OfBall(support, shape.Centre, shape.Skin) is { } only)
                points.Add(only);
        }
        else if (Deepest(support, shape) is { } deepest)
        {
            var manifold = new CollisionManifold();
            var (unturned, unmoved) = (JQuaternion.Identity, JVector.Zero);
            manifold.BuildManifold(
                support, shape, unturned, unturned, unmoved, unmoved, deepest.OnSupport, deepest.OnBody, deepest.Normal);
            for (int i = 0; i < manifold.Count; i++)
                points.Add(new(manifold.ManifoldA[i], manifold.ManifoldB[i], deepest.Normal));
        }
    }

    public static void Between(in Facet facet, in RoundedBox shape, List<ContactPoint> points)
    {
        if (facet.Normal == Vector3.Zero)
            return;

        // The ball in the shape's middle is held from either side, so that the middle never gets across.
        var face = facet.NormalTowards(shape.Centre);
        if (OfBall(facet, shape.Centre, shape.InnerRadius) is { } core)
            points.Add(Vector3.Dot(core.Normal, face) > Seamless ? core with { Normal = face } : core);
        if (shape.IsSphere || face != facet.Normal)
            return;

        int before = points.Count;
        AddCorners(facet, shape, points);

        // A ridge or a spike can also press into a side, between the corners.
        if (points.Count == before && Deepest(facet, shape) is { } side && Vector3.Dot(side.Normal, face) > 0.3f)
            points.Add(Vector3.Dot(side.Normal, face) > Seamless ? side with { Normal = face } : side);
    }

    static void AddCorners(in Facet facet, in RoundedBox shape, List<ContactPoint> points)
    {
        for (int i = 0; i < 8; i++)
        {
            // Along an axis without length, as on a capsule, both corners are one.
            var flipped = new Vector3(i & 1, i >> 1 & 1, i >> 2);
            if (Vector3.EqualsAny(flipped - shape.Half, Vector3.One))
                continue;

            var arm = shape.Rotation.Rotate(shape.Half * (Vector3.One - 2 * flipped));
            var corner = shape.Centre + arm - facet.Normal * shape.Skin;
            float depth = Vector3.Dot(facet.A - corner, facet.Normal);
            if (depth >= 0 && facet.Covers(corner))
                points.Add(new(corner + facet.Normal * depth, corner, facet.Normal));
        }
    }

    static ContactPoint? OfBall<T>(in T support, Vector3 centre, float radius) where T : struct, ISolid
    {
        float distance = support.DistanceTo(centre, out var normal);
        return distance <= radius ? new(centre - normal * distance, centre - normal * radius, normal) : null;
    }

    static ContactPoint? Deepest<T>(in T support, in RoundedBox shape) where T : struct, ISolid =>
        NarrowPhase.MprEpa(support, shape, JQuaternion.Identity, JVector.Zero, out var a, out var b, out var normal, out _)
            ? new(a, b, normal)
            : null;
}

/// <summary>The normal points out of the support.</summary>
readonly record struct ContactPoint(Vector3 OnSupport, Vector3 OnBody, Vector3 Normal);
