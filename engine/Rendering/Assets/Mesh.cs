using System.Buffers;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Triangles, which run clockwise seen from their front. Every list but the positions may stay empty. After editing the
/// lists of a mesh that is in use, call <see cref="GraphicsAsset.Apply"/>; the methods here do so themselves.
/// </summary>
public class Mesh : GraphicsAsset
{
    int boundsVersion = -1;

    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];

    /// <summary>Along the texture's x; w says on which side its y lies.</summary>
    public List<Vector4> Tangents { get; } = [];

    /// <summary>(0, 0) is a picture's bottom left.</summary>
    public List<Vector2> Uvs { get; } = [];

    public List<Colour> Colours { get; } = [];
    public List<int> Indices { get; } = [];
    public List<BoneWeight> BoneWeights { get; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's in the rest pose.</summary>
    public List<Matrix4x4> BindPoses { get; } = [];

    public int TriangleCount => Indices.Count / 3;

    public Bounds Bounds
    {
        get
        {
            if (boundsVersion != Version)
                (field, boundsVersion) = (Bounds.Of(CollectionsMarshal.AsSpan(Positions)), Version);
            return field;
        }
    }

    /// <summary>What may be drawn in its place from far away.</summary>
    internal CoarseCopies? Coarse
    {
        get;
        set
        {
            field?.Destroy();
            field = value;
        }
    }

    /// <summary>From (0, 0) to (1, 1), in place and in its texture alike.</summary>
    public static Mesh UnitSquare()
    {
        var square = new Mesh();
        square.AddRectangle(new(0, 0, 1, 1), new(0, 0, 1, 1), Colour.White);
        return square;
    }

    /// <summary>Empties the mesh and keeps its memory, so that refilling it allocates nothing.</summary>
    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Tangents.Clear();
        Uvs.Clear();
        Colours.Clear();
        Indices.Clear();
        BoneWeights.Clear();
        BindPoses.Clear();
        Apply();
    }

    /// <summary>Returns the new vertex's index.</summary>
    public int AddVertex(Vector3 position, Vector2 uv, Colour colour)
    {
        Positions.Add(position);
        Uvs.Add(uv);
        Colours.Add(colour);
        Apply();
        return Positions.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Colour colour)
    {
        Normals.Add(normal);
        return AddVertex(position, uv, colour);
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
        Apply();
    }

    /// <summary>The corners go clockwise.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(c, d, a);
    }

    /// <summary>A rectangle at z = 0 that faces a viewer who looks along +Z.</summary>
    public void AddRectangle(Rect place, Rect uvs, Colour colour) => AddQuad(
        AddVertex(new(place.X, place.Y, 0), uvs.Min, colour),
        AddVertex(new(place.X, place.Max.Y, 0), new(uvs.X, uvs.Max.Y), colour),
        AddVertex(new(place.Max, 0), uvs.Max, colour),
        AddVertex(new(place.Max.X, place.Y, 0), new(uvs.Max.X, uvs.Y), colour));

    /// <summary>Gives each vertex the mean normal of the triangles that share it.</summary>
    public void ComputeNormals()
    {
        var normals = Zeroed(Normals);
        for (int i = 0; i + 2 < Indices.Count; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        foreach (ref var normal in normals)
            normal = normal == Vector3.Zero ? Vector3.Up : Vector3.Normalize(normal);
        Apply();
    }

    /// <summary>Needs normals and texture coordinates.</summary>
    public void ComputeTangents()
    {
        var tangents = Zeroed(Tangents);
        for (int i = 0; i + 2 < Indices.Count; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var (first, second) = (Uvs[b] - Uvs[a], Uvs[c] - Uvs[a]);
            float area = first.X * second.Y - second.X * first.Y;
            if (area == 0)
                continue;

            var along = ((Positions[b] - Positions[a]) * second.Y - (Positions[c] - Positions[a]) * first.Y) / area;
            foreach (int corner in (ReadOnlySpan<int>)[a, b, c])
                tangents[corner] += new Vector4(along, area);
        }
        for (int i = 0; i < tangents.Length; i++)
        {
            var along = tangents[i].AsVector3();
            tangents[i] = new((along - Normals[i] * Vector3.Dot(Normals[i], along)).Normalised(), tangents[i].W < 0 ? -1 : 1);
        }
        Apply();
    }

    public void CopyFrom(Mesh other)
    {
        Clear();
        Positions.AddRange(other.Positions);
        Normals.AddRange(other.Normals);
        Tangents.AddRange(other.Tangents);
        Uvs.AddRange(other.Uvs);
        Colours.AddRange(other.Colours);
        Indices.AddRange(other.Indices);
        BoneWeights.AddRange(other.BoneWeights);
        BindPoses.AddRange(other.BindPoses);
    }

    /// <summary>The coarsest stand-in that, placed by a matrix, strays from this mesh by no more than so many metres.</summary>
    internal Mesh Within(float tolerance, in Matrix4x4 matrix, bool keep = true) =>
        Coarse?.Within(tolerance / matrix.LargestScale(), keep) ?? this;

    /// <summary>Makes room in one go, where growing step by step would leave as much again to the garbage collector.</summary>
    internal void Reserve(int vertices, int indices)
    {
        Positions.EnsureCapacity(vertices);
        Normals.EnsureCapacity(vertices);
        Uvs.EnsureCapacity(vertices);
        Colours.EnsureCapacity(vertices);
        Indices.EnsureCapacity(indices);
    }

    /// <summary>Adds some of another mesh's triangles, placed by a matrix.</summary>
    internal void Append(Mesh other, in Matrix4x4 matrix, List<int> indices)
    {
        var turn = matrix.ForNormals();
        int[] copies = ArrayPool<int>.Shared.Rent(other.Positions.Count);
        Array.Fill(copies, -1, 0, other.Positions.Count);
        int first = Indices.Count;
        foreach (int i in indices)
        {
            if (copies[i] < 0)
                copies[i] = AddVertex(
                    Vector3.Transform(other.Positions[i], matrix),
                    i < other.Normals.Count ? Vector3.TransformNormal(other.Normals[i], turn).Normalised() : Vector3.Up,
                    i < other.Uvs.Count ? other.Uvs[i] : default,
                    i < other.Colours.Count ? other.Colours[i] : Colour.White);
            Indices.Add(copies[i]);
        }
        if (matrix.Mirrors())
            Indices.Reverse(first, indices.Count);
        ArrayPool<int>.Shared.Return(copies);
    }

    protected override void OnDestroy() => Coarse = null;

    protected internal override void OnCopied(Asset original) => CopyFrom((Mesh)original);

    Span<T> Zeroed<T>(List<T> list)
    {
        CollectionsMarshal.SetCount(list, Positions.Count);
        var span = CollectionsMarshal.AsSpan(list);
        span.Clear();
        return span;
    }
}

/// <summary>The two bones that move a vertex, and the share of the second.</summary>
public readonly record struct BoneWeight(int Bone, int OtherBone = 0, float OtherShare = 0);
