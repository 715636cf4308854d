/*
 * Narrows a mesh down to the triangles whose boxes a probe touches. The constructor orders the
 * triangles by place and fills in the boxes from the leaves up; Find then walks down from node 1
 * and skips a branch as soon as its box misses. No node stores its range of triangles: Build and
 * Find each work it out by the same halving, so the two must split alike. The results are
 * candidates only.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A mesh's triangles in nested boxes. They are sorted along a curve that fills space, so that halving the list again and
/// again gives the tree: node n has the children 2n and 2n + 1.
/// </summary>
sealed class TriangleTree
{
    const int LeafSize = 4;

    readonly Vector3[] points;
    readonly int[] corners, order;
    readonly Bounds[] nodes;

    public TriangleTree(Vector3[] points, int[] corners)
    {
        (this.points, this.corners) = (points, corners);
        order = SortedByPlace();
        // Room for the deepest leaf: 100 triangles give 26, rounded up to 32 and doubled to 64,
        // and their leaves are nodes 32 to 63. An empty mesh still gets node 1, which Bounds and
        // Find read.
        nodes = new Bounds[2 * BitOperations.RoundUpToPowerOf2((uint)(Count / LeafSize + 1))];
        if (Count > 0)
            Build(1, 0, Count);
    }

    public int Count => corners.Length / 3;
    public Bounds Bounds => nodes[1];

    public Facet FacetAt(int triangle, in Matrix4x4 matrix) => new(
        Vector3.Transform(Corner(triangle, 0), matrix),
        Vector3.Transform(Corner(triangle, 1), matrix),
        Vector3.Transform(Corner(triangle, 2), matrix));

    public void Find<T>(in T probe, List<int> found) where T : struct, IProbe
    {
        found.Clear();
        Find(probe, found, 1, 0, Count);
    }

    /// <summary>Puts two zero bits after each of the lowest ten.</summary>
    static uint Spread(uint bits)
    {
        bits = (bits * 0x00010001) & 0xFF0000FF;
        bits = (bits * 0x00000101) & 0x0F00F00F;
        bits = (bits * 0x00000011) & 0xC30C30C3;
        return (bits * 0x00000005) & 0x49249249;
    }

    Vector3 Corner(int triangle, int which) => points[corners[3 * triangle + which]];

    Bounds BoundsOf(int triangle)
    {
        Vector3 a = Corner(triangle, 0), b = Corner(triangle, 1), c = Corner(triangle, 2);
        return new(Vector3.MinNative(a, Vector3.MinNative(b, c)), Vector3.MaxNative(a, Vector3.MaxNative(b, c)));
    }

    // The build runs once, before the runtime would get round to optimising it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int[] SortedByPlace()
    {
        var all = Bounds.Of(points);
        // Dividing by the diagonal keeps each coordinate within 0 to 1023, the ten bits that
        // Spread can take.
        float scale = 1023 / MathF.Max(all.Size.Length(), 1e-6f);
        var (places, triangles) = (new int[Count], new int[Count]);
        for (int i = 0; i < Count; i++)
        {
            var cell = (BoundsOf(i).Centre - all.Min) * scale;
            // Three times ten bits interleave into 30, so the key stays positive as an int: x = 1,
            // y = 1, z = 0 gives 5.
            places[i] = (int)(Spread((uint)cell.X) << 2 | Spread((uint)cell.Z) << 1 | Spread((uint)cell.Y));
            triangles[i] = i;
        }
        Array.Sort(places, triangles);
        return triangles;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Bounds Build(int node, int from, int to)
    {
        if (to - from > LeafSize)
            return nodes[node] = Build(2 * node, from, (from + to) / 2).Including(Build(2 * node + 1, (from + to) / 2, to));

        // Needs at least one triangle, hence the constructor's check; halving more than four
        // leaves two or more.
        var bounds = BoundsOf(order[from]);
        for (int i = from + 1; i < to; i++)
            bounds = bounds.Including(BoundsOf(order[i]));
        return nodes[node] = bounds;
    }

    void Find<T>(in T probe, List<int> found, int node, int from, int to) where T : struct, IProbe
    {
        if (!probe.Touches(nodes[node]))
            return;

        if (to - from > LeafSize)
        {
            Find(probe, found, 2 * node, from, (from + to) / 2);
            Find(probe, found, 2 * node + 1, (from + to) / 2, to);
            return;
        }

        // The leaf's box may touch where a single triangle's does not.
        for (int i = from; i < to; i++)
            if (probe.Touches(BoundsOf(order[i])))
                found.Add(order[i]);
    }
}
