/*
 * Draws a square over the whole target, so that the material's shader runs for its pixels with the
 * given picture as main texture. Run and FilterEdges both start with Prepare, which chooses the
 * shader variant, binds the target and sets the shared values; they then add their own and draw.
 */
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Copies a whole picture through a material.</summary>
sealed class EffectPass(GlContext context, Brush brush)
{
    readonly Mesh square = Mesh.UnitSquare();

    /// <summary>The effect may read as much of the scene's depth as the camera offers.</summary>
    public void Run(Material material, uint picture, Surface target, DrawList list, Surface scene)
    {
        var mode = list.Camera.DepthTextureMode;
        // Any mode but None offers depth, so DepthNormals alone gives CameraDepth and
        // CameraNormals.
        var offered = (mode == DepthTextureMode.None ? 0 : Features.CameraDepth)
            | ((mode & DepthTextureMode.DepthNormals) == 0 ? 0 : Features.CameraNormals)
            | ((mode & DepthTextureMode.MotionVectors) == 0 ? 0 : Features.CameraMotion);
        var program = Prepare(material, picture, target, offered);
        if (!program.Works)
            return;

        Matrix4x4.Invert(list.ViewProjection, out var toWorld);
        program.Set("screenToWorld", toWorld);
        program.Set("formerViewProjection", list.FormerViewProjection);
        program.Set("eye", new Vector4(list.Camera.Transform.Position, Time.Now));
        program.Bind("cameraDepth", scene.DepthTexture, brush.Samplers.Plain);
        context.CopyOf(square).Draw();
    }

    /// <summary>The shader carries the depth over too, since OpenGL may be unable to copy to the window's format.</summary>
    public void FilterEdges(Surface from, Surface target)
    {
        var program = Prepare(Material.EdgeFilter, from.ColourTexture, target, Features.None);
        program.Bind("solidDepth", from.DepthTexture, brush.Samplers.Plain);
        // OpenGL writes no depth while the test is off, so it is on here, with a function that
        // lets every pixel pass.
        brush.SetState(Blend.Opaque, Cull.None, testsDepth: true);
        context.Gl.DepthFunc(DepthFunction.Always);
        context.CopyOf(square).Draw();
        // SetState leaves the function alone, so Always would otherwise last into later draws.
        context.Gl.DepthFunc(DepthFunction.Lequal);
    }

    GlProgram Prepare(Material material, uint picture, Surface target, Features features)
    {
        var draw = new Draw(square, material, Matrix4x4.Identity);
        var program = context.CopyOf(material.Shader).VariantFor(draw, features | Features.Blended, readsPicture: true);
        target.Bind();
        brush.Use(program, draw);
        // Replaces the blending and culling that Use took from the material.
        brush.SetState(Blend.Opaque, Cull.None, testsDepth: false);
        // Scales first, then shifts: 0 goes to -1, 0.5 to 0 and 1 to 1, which spans OpenGL's view
        // from edge to edge.
        program.Set("viewProjection", Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(-1, -1, 0));
        program.Set("pixel", new Vector4(1f / target.Width, 1f / target.Height, 0, 0));
        program.Bind(Material.MainTextureName, picture, brush.Samplers.Plain);
        return program;
    }
}
