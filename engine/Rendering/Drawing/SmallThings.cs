namespace Engine;

/// <summary>Gathers a picture's small, far, plain things (the eyes, ears and wings of a meadow) into a single draw.</summary>
sealed class SmallThings
{
    /// <summary>Metres. Nearer things keep their own choice of lamps.</summary>
    public const float Nearest = 6;

    const int MostTriangles = 500;

    readonly Mesh mesh = new();

    public void Clear() => mesh.Clear();

    public bool Takes(in Draw draw)
    {
        if (draw.Gap < Nearest || draw.Mesh.TriangleCount > MostTriangles || !IsPlain(draw))
            return false;

        mesh.Append(draw.Mesh, draw.Matrix, draw.Mesh.Indices);
        return true;
    }

    public Draw? Together() =>
        mesh.TriangleCount == 0 ? null : new(mesh, Material.Default, Matrix4x4.Identity) { Bounds = mesh.Bounds };

    public void Release() => mesh.DestroyNow();

    static bool IsPlain(in Draw draw) =>
        draw is { Stage: DrawStage.World, Texture: null, Colour: null, Properties: null, Lightmap: null, SortOrder: 0 }
            and { IgnoresShadows: false, IgnoresLightProbes: false }
        && draw.Material == Material.Default;
}
