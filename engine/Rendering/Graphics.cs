namespace Engine;

/// <summary>Drawing that belongs to no component.</summary>
public static class Graphics
{
    internal static IGraphicsDevice? Device => World.Device<IGraphicsDevice>();

    /// <summary>Shows a mesh to every camera for this frame. The properties are copied, so the caller may reuse them.</summary>
    public static void DrawOnce(
        Mesh mesh, Matrix4x4 matrix, Material material, MaterialProperties? properties = null, Layer layer = default) =>
        World.Service<FramePainter>().OneFrameDraws.Add(new Draw(mesh, material, matrix), properties, layer);

    /// <summary>Copies a picture, through a material's <c>_MainTex</c> if one is given and there is a device to run it.</summary>
    public static void Blit(Texture source, RenderTexture destination, Material? material = null)
    {
        if (material is not null && Device is { } device)
            device.Blit(source, destination, material);
        else
            destination.CopyFrom(source is RenderTexture drawn ? drawn.ReadBack() : source);
    }
}
