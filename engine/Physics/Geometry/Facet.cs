/*
 * Measures one flat triangle for casts, ball tests and the solver: how far a point lies from it,
 * and which corner reaches furthest along a direction. A point straight over the face is measured
 * to the plane, any other to the nearest edge. A triangle has no inside, so the distance does not
 * turn negative as a box's does.
 */
using Jitter2.LinearMath;

namespace Engine;

/// <summary>One triangle of a mesh collider.</summary>
readonly struct Facet(Vector3 a, Vector3 b, Vector3 c) : ISolid
{
    public readonly Vector3 A = a, B = b, C = c;

    /// <summary>Out of the front; zero for a triangle without area.</summary>
    public readonly Vector3 Normal = Vector3.Cross((b - a).Normalised(), (c - a).Normalised()).Normalised();

    public Bounds Bounds => new(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

    /// <summary>
    /// A point in the plane counts as in front.
    /// </summary>
    public Vector3 NormalTowards(Vector3 point) => Vector3.Dot(point - A, Normal) < 0 ? -Normal : Normal;

    /// <summary>The point lies straight in front of the triangle or straight behind it.</summary>
    public bool Covers(Vector3 point) =>
        Normal != Vector3.Zero && IsInside(point, A, B) && IsInside(point, B, C) && IsInside(point, C, A);

    public float DistanceTo(Vector3 point, out Vector3 outwards)
    {
        outwards = NormalTowards(point);
        if (Covers(point))
            return Vector3.Dot(point - A, outwards);

        var away = Shorter(FromEdge(point, A, B), Shorter(FromEdge(point, B, C), FromEdge(point, C, A)));
        float distance = away.Length();
        // Nearer than this the offset is too short to give a direction, and the side of the plane
        // decides.
        if (distance > 1e-4f)
            outwards = away / distance;
        return distance;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        float alongA = Vector3.Dot(A, direction), alongB = Vector3.Dot(B, direction), alongC = Vector3.Dot(C, direction);
        result = alongA >= alongB && alongA >= alongC ? A : alongB >= alongC ? B : C;
    }

    public void GetCenter(out JVector point) => point = (A + B + C) / 3;

    static Vector3 Shorter(Vector3 one, Vector3 other) => one.LengthSquared() < other.LengthSquared() ? one : other;

    static Vector3 FromEdge(Vector3 point, Vector3 from, Vector3 to)
    {
        var edge = to - from;
        // Clamping stops at the edge's ends; the floor under the division makes an edge without
        // length act as the point it starts from.
        return point - from - edge * Maths.Clamp01(Vector3.Dot(point - from, edge) / MathF.Max(edge.LengthSquared(), 1e-12f));
    }

    bool IsInside(Vector3 point, Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), Normal) >= 0;
}
