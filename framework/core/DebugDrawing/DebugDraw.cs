/// <summary>Flat-coloured shapes that any code can show for one frame.</summary>
public static partial class DebugDraw
{
    static readonly MeshCreator creator = new();
    static readonly Mesh solidSphere = creator.CreateSphere(3);
    static readonly Mesh solidCube = creator.CreateCube(0);
    static readonly MaterialProperties properties = new();
    static Material? material;

    /// <summary>The sphere's diameter is <paramref name="radius"/>.</summary>
    public static void DrawSphere(Vector3 position, float radius, Colour color) =>
        draw(solidSphere, position, Quaternion.Identity, radius * 0.5f, color);

    /// <summary>The cube reaches <paramref name="size"/> to each side of its centre.</summary>
    public static void DrawCube(Vector3 position, Quaternion rotation, float size, Colour color) =>
        draw(solidCube, position, rotation, size, color);

    static void draw(Mesh mesh, Vector3 position, Quaternion rotation, float scale, Colour color)
    {
        material = material.OrNull() ?? World.Current.Content.Load<Material>("materials/unlit");
        properties.SetColour("_Color", color);
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        matrix.Translation = position;
        Graphics.DrawOnce(mesh, matrix, material, properties);
    }
}
