namespace Engine;

/// <summary>Shows a terrain or a scatter in pieces, so that those out of view are not drawn.</summary>
static class SceneryPieces
{
    public static SceneObject AddChild(Component owner, string name) =>
        new(name, owner.Transform, activeSelf: true) { Layer = owner.SceneObject.Layer, IsStill = owner.SceneObject.IsStill };

    public static void Show(Component owner, Mesh mesh, Material? material, bool castsShadows)
    {
        var renderer = AddChild(owner, "Piece").Add(new MeshRenderer { Mesh = mesh, CastsShadows = castsShadows });
        if (material is not null)
            renderer.SharedMaterial = material;
    }

    public static Mesh MeshOf(Geometry geometry, ContentReader reader)
    {
        var mesh = geometry.WriteTo(new Mesh());
        reader.Library.Adopt(mesh);
        return mesh;
    }

    /// <summary>Numbers the wedges around a centre. A child near it sees about a third of them at a time.</summary>
    public static int Wedge(Vector3 fromCentre, int count) =>
        (int)((MathF.Atan2(fromCentre.X, fromCentre.Z) / MathF.Tau + 1) * count) % count;
}
