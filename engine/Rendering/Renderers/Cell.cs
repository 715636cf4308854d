namespace Engine;

/// <summary>A square of the ground. They grow with the distance from the origin, where scenery is sparse.</summary>
readonly record struct Cell(int X, int Z, float Side)
{
    const float SmallestSide = 16;

    /// <summary>Shares a mesh's triangles out among cells. One that is hardly wider than a cell stays whole.</summary>
    public static Dictionary<Cell, List<int>> Split(Mesh mesh, in Matrix4x4 matrix)
    {
        const int FewTriangles = 1000;
        var bounds = mesh.Bounds.Transformed(matrix);
        var home = At(bounds.Centre);
        if (mesh.TriangleCount < FewTriangles || Math.Max(bounds.Size.X, bounds.Size.Z) <= home.Side * 2)
            return new() { [home] = mesh.Indices };

        Dictionary<Cell, List<int>> shares = [];
        for (int i = 0; i + 2 < mesh.Indices.Count; i += 3)
        {
            var cell = At(Vector3.Transform(mesh.Positions[mesh.Indices[i]], matrix));
            if (!shares.TryGetValue(cell, out var share))
                shares[cell] = share = [];
            for (int corner = 0; corner < 3; corner++)
                share.Add(mesh.Indices[i + corner]);
        }
        return shares;
    }

    public static Cell At(Vector3 point)
    {
        float side = SmallestSide;
        while (Math.Max(Math.Abs(point.X), Math.Abs(point.Z)) >= side * 2 && float.IsFinite(side))
            side *= 2;
        return new((int)MathF.Floor(point.X / side), (int)MathF.Floor(point.Z / side), side);
    }
}
