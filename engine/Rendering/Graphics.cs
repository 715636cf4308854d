namespace Engine;

/// <summary>Drawing that belongs to no component.</summary>
public static class Graphics
{
    internal static IGraphicsDevice? Device => World.Device<IGraphicsDevice>();

    /// <summary>Shows a mesh to every camera for this frame. The properties are copied, so the caller may reuse them.</summary>
    public static void DrawOnce(
        Mesh mesh, Matrix4x4 matrix, Material material, MaterialProperties? properties = null, Layer layer = default) =>
        World.Service<FramePainter>().OneFrameDraws.Add(new Draw(mesh, material, matrix), properties, layer);
}
