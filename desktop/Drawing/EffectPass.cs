namespace Desktop;

/// <summary>Copies a whole picture through a material.</summary>
sealed class EffectPass(GlContext context, Brush brush)
{
    readonly Mesh square = Mesh.UnitSquare();

    /// <summary>With a camera, the effect may read as much of its depth as the camera offers.</summary>
    public void Run(Material material, uint picture, Surface target, DrawList? list = null, uint depth = 0)
    {
        var mode = list?.Camera.DepthTextureMode ?? DepthTextureMode.None;
        var offered = (mode == DepthTextureMode.None ? 0 : Features.CameraDepth)
            | (mode.HasFlag(DepthTextureMode.DepthNormals) ? Features.CameraNormals : 0)
            | (mode.HasFlag(DepthTextureMode.MotionVectors) ? Features.CameraMotion : 0);
        var draw = new Draw(square, material, Matrix4x4.Identity) { Stage = DrawStage.Cover };
        var program = context.CopyOf(material.Shader).VariantFor(draw, offered | Features.Blended, readsPicture: true);
        target.Bind();
        if (!program.Works)
            return;

        brush.Use(program, draw);
        brush.SetState(Blend.Opaque, Cull.None, testsDepth: false);
        program.Set("viewProjection", Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(-1, -1, 0));
        program.Set("pixel", new Vector4(1f / target.Width, 1f / target.Height, 0, 0));
        program.Bind(Material.MainTextureName, picture, brush.Samplers.Plain);
        if (list is not null && offered != Features.None)
        {
            Matrix4x4.Invert(list.ViewProjection, out var toWorld);
            program.Set("screenToWorld", toWorld);
            program.Set("formerViewProjection", list.FormerViewProjection);
            program.Set("eye", new Vector4(list.Camera.Transform.Position, Time.Now));
            program.Bind("cameraDepth", depth, brush.Samplers.Plain);
        }
        context.CopyOf(square).Draw();
    }
}
