namespace Engine;

/// <summary>Shows a terrain or a scatter in pieces, so that those out of view are not drawn.</summary>
static class SceneryPieces
{
    public static SceneObject AddChild(Component owner, string name) =>
        new(name, owner.Transform, activeSelf: true) { Layer = owner.SceneObject.Layer, IsStill = owner.SceneObject.IsStill };

    public static void Show(Component owner, Mesh mesh, Material? material, bool castsShadows, bool still)
    {
        var renderer = AddChild(owner, "Piece").Add(new MeshRenderer { Mesh = mesh, CastsShadows = castsShadows });
        renderer.SceneObject.IsStill = still;
        if (material is not null)
            renderer.SharedMaterial = material;
    }

    public static Mesh MeshOf(Geometry geometry, ContentReader reader)
    {
        var mesh = geometry.WriteTo(new Mesh());
        reader.Library.Adopt(mesh);
        return mesh;
    }
}
