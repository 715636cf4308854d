using System.Buffers;

namespace Engine;

/// <summary>The triangles of still renderers that look alike and stand together, as one mesh in the world's space.</summary>
sealed class SceneryChunk
{
    readonly List<(MeshRenderer Renderer, List<int> Indices)> members = [];
    readonly Mesh merged = new();
    bool stale;

    public void Add(MeshRenderer renderer, List<int> indices)
    {
        members.Add((renderer, indices));
        stale = true;
    }

    /// <summary>Says whether that was the last member, which ends the chunk.</summary>
    public bool Remove(MeshRenderer renderer)
    {
        members.RemoveAll(member => member.Renderer == renderer);
        stale = true;
        if (members.Count == 0)
            merged.DestroyNow();
        return members.Count == 0;
    }

    public Draw Draw()
    {
        if (stale)
        {
            merged.Clear();
            foreach (var (renderer, indices) in members)
                Append(renderer.Mesh!, renderer.Transform.Matrix, indices);
            stale = false;
        }
        return members[0].Renderer.DrawOf(merged, Matrix4x4.Identity);
    }

    void Append(Mesh mesh, in Matrix4x4 matrix, List<int> indices)
    {
        var turn = matrix.ForNormals();
        int[] copies = ArrayPool<int>.Shared.Rent(mesh.Positions.Count);
        Array.Fill(copies, -1, 0, mesh.Positions.Count);
        int first = merged.Indices.Count;
        foreach (int i in indices)
        {
            if (copies[i] < 0)
                copies[i] = merged.AddVertex(
                    Vector3.Transform(mesh.Positions[i], matrix),
                    i < mesh.Normals.Count ? Vector3.TransformNormal(mesh.Normals[i], turn).Normalised() : Vector3.Up,
                    i < mesh.Uvs.Count ? mesh.Uvs[i] : default,
                    i < mesh.Colours.Count ? mesh.Colours[i] : Colour.White);
            merged.Indices.Add(copies[i]);
        }
        if (matrix.Mirrors())
            merged.Indices.Reverse(first, indices.Count);
        ArrayPool<int>.Shared.Return(copies);
    }
}
