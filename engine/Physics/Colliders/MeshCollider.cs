/*
 * Answers casts and overlaps against single triangles. Measure picks the tree and both matrices,
 * so it must run before any query. A query is carried into the mesh's own space to search the
 * tree, and the facets found are tested in world space.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The triangles of a mesh. As a trigger, or on a free body, the box around them serves.</summary>
public sealed class MeshCollider : Collider, IChecksContent
{
    /// <summary>
    /// Colliders that show the same mesh share one tree, and the weak keys do not keep a mesh
    /// alive.
    /// </summary>
    static readonly ConditionalWeakTable<Mesh, TriangleTree> Trees = [];
    static readonly TriangleTree NoTriangles = new([], []);

    readonly List<int> found = [];
    TriangleTree tree = NoTriangles;
    Matrix4x4 toWorld, toLocal;
    bool isMirrored;

    /// <summary>Without one, the mesh that the object shows.</summary>
    [Designer] public Mesh? Mesh { get; set => Reshape(ref field, value); }

    Mesh? Source => Mesh ?? Get<MeshRenderer>()?.Mesh;

    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        // Sorting the triangles now keeps that work off the main thread.
        if (Source is { } mesh)
            TreeOf(mesh);
        else if (Get<MeshRenderer>() is null)
            reader.Report(node, "MeshCollider needs 'mesh' or a MeshRenderer beside it");
    }

    internal override RoundedBox Measure()
    {
        toWorld = Transform.Matrix;
        isMirrored = toWorld.GetDeterminant() < 0;
        // A scale of zero along an axis has no inverse, so such a collider has no triangles.
        tree = Source is { } mesh && Matrix4x4.Invert(toWorld, out toLocal) ? TreeOf(mesh) : NoTriangles;
        var box = tree.Bounds;
        return new(Transform.ToWorld(box.Centre), Transform.Rotation, Vector3.Abs(box.Extents * Transform.Scale), 0);
    }

    internal Facet FacetAt(int index)
    {
        var facet = tree.FacetAt(index, toWorld);
        // Mirroring reverses the winding, so two corners trade places to keep the normal facing
        // outwards.
        return isMirrored ? new(facet.A, facet.C, facet.B) : facet;
    }

    /// <summary>The answer holds until the next query of this collider.</summary>
    internal ReadOnlySpan<int> FacetsWithin(Bounds bounds) => Find(new BoxProbe(bounds.Transformed(toLocal)));

    internal override bool Cast(in Ray ray, float radius, float limit, out RaycastHit hit)
    {
        hit = default;
        var start = new Bounds(ray.Origin, ray.Origin).Grown(radius).Transformed(toLocal);
        // The direction keeps its scaled length, so a distance along it means the same here as in
        // the world.
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        foreach (int index in Find(new RayProbe(start.Centre, direction, start.Extents, limit)))
            if (Cast(FacetAt(index), ray, radius, limit, out var nearer))
                (hit, limit) = (nearer, nearer.Distance);
        return hit.Collider is not null;
    }

    /// <summary>
    /// A box without extents but with a skin is a ball.
    /// </summary>
    internal override bool Reaches(Vector3 centre, float radius) => Overlaps(new(centre, Quaternion.Identity, default, radius));

    internal override bool Overlaps(in RoundedBox other)
    {
        // A trigger is tested as its box, so something wholly inside it counts even if it touches
        // no triangle.
        if (IsTrigger)
            return base.Overlaps(other);

        foreach (int index in FacetsWithin(other.Bounds))
            if (Overlap(FacetAt(index), other))
                return true;
        return false;
    }

    /// <summary>
    /// The tree is built from copies on first use and then kept for that mesh.
    /// </summary>
    static TriangleTree TreeOf(Mesh mesh) => Trees.GetValue(mesh, static mesh => new([.. mesh.Positions], [.. mesh.Indices]));

    ReadOnlySpan<int> Find<T>(T probe) where T : struct, IProbe
    {
        tree.Find(probe, found);
        return CollectionsMarshal.AsSpan(found);
    }
}
