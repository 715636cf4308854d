namespace Engine;

/// <summary>The triangles of still renderers that look alike and stand together, as one mesh in the world's space.</summary>
sealed class SceneryChunk
{
    /// <summary>Small enough for one frame's share of a new shadow map.</summary>
    const int TrianglesPerShadow = 4000;

    readonly List<Member> members = [];
    readonly List<Mesh> shadows = [];
    Mesh? merged;
    float? shadowTolerance;

    public void Add(MeshRenderer renderer, List<int> indices)
    {
        members.Add(new(renderer, indices));
        DropMeshes();
    }

    /// <summary>Says whether that was the last member, which ends the chunk.</summary>
    public bool Remove(MeshRenderer renderer)
    {
        members.RemoveAll(member => member.Renderer == renderer);
        DropMeshes();
        return members.Count == 0;
    }

    public Draw Draw()
    {
        if (merged is null)
        {
            merged = MergeAll(0);
            merged.Coarse = new(merged, MergeAll);
        }
        return DrawOf(merged);
    }

    public void ListCasters(List<Draw> casters, float tolerance)
    {
        if (shadowTolerance != tolerance)
            MergeShadows(tolerance);
        foreach (var shadow in shadows)
            casters.Add(DrawOf(shadow));
    }

    static Mesh Merge(List<Shape> shapes)
    {
        var whole = new Mesh();
        whole.Reserve(
            shapes.Sum(shape => Math.Min(shape.Mesh.Positions.Count, shape.Indices.Count)),
            shapes.Sum(shape => shape.Indices.Count));
        foreach (var (mesh, matrix, indices) in shapes)
            whole.Append(mesh, matrix, indices);
        return whole;
    }

    Mesh MergeAll(float tolerance) => Merge(members.ConvertAll(member => member.Within(tolerance)));

    void MergeShadows(float tolerance)
    {
        DropShadows();
        shadowTolerance = tolerance;
        int triangles = 0;
        var shares = members.Where(member => member.Renderer.CastsShadows).Select(member => member.Within(tolerance))
            .GroupBy(shape => (triangles += shape.Indices.Count / 3) / TrianglesPerShadow);
        shadows.AddRange(shares.Select(share => Merge([.. share])));
    }

    Draw DrawOf(Mesh mesh) => members[0].Renderer.DrawOf(mesh, Matrix4x4.Identity);

    void DropMeshes()
    {
        merged?.DestroyNow();
        merged = null;
        DropShadows();
    }

    void DropShadows()
    {
        shadows.ForEach(static shadow => shadow.DestroyNow());
        shadows.Clear();
        shadowTolerance = null;
    }

    readonly record struct Shape(Mesh Mesh, Matrix4x4 Matrix, List<int> Indices);

    readonly record struct Member(MeshRenderer Renderer, List<int> Indices)
    {
        /// <summary>A mesh that is shared out among cells stays fine, or it would gape where they meet.</summary>
        public Shape Within(float tolerance)
        {
            var (mesh, matrix) = (Renderer.Mesh!, Renderer.Transform.Matrix);
            var shown = Indices == mesh.Indices ? mesh.Within(tolerance, matrix, keep: mesh.AssetName != "") : mesh;
            return new(shown, matrix, shown == mesh ? Indices : shown.Indices);
        }
    }
}
