/*
 * Use readies OpenGL for a draw: it makes the program current, sets blending, culling and depth,
 * then passes the matrix and each property that the program lists. What it sets stays in OpenGL
 * until it is set again, so a caller such as EffectPass that wants other state calls SetState
 * after Use.
 */
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Hands a draw's material to OpenGL: its blending, culling, depth and values.</summary>
sealed class Brush(GlContext context, Samplers samplers)
{
    /// <summary>The engine's depth runs from 0 to 1, OpenGL's from -1.</summary>
    public static readonly Matrix4x4 ToGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    readonly GL gl = context.Gl;

    public Samplers Samplers => samplers;

    public void Use(GlProgram program, in Draw draw)
    {
        var material = draw.Material;
        gl.UseProgram(program.Name);
        SetState(material.Blend, material.Cull, testsDepth: draw.Stage == DrawStage.World, draw.Matrix.Mirrors());
        gl.DepthMask(material.WritesDepth);
        program.Set("model", draw.Matrix);

        // A panel's or a particle's picture must not bleed in from its opposite edge.
        bool repeats = material.Blend == Blend.Opaque || material.Values.Numbers(Material.TilingName) is not null;
        foreach (var property in program.Properties)
            if (property.Kind == PropertyKind.Texture)
                Bind(program, property.Name, draw.TextureOf(property), repeats && property.Name == Material.MainTextureName);
            else if (property.Kind == PropertyKind.Float)
                program.Set(property.Name, draw.NumbersOf(property).X);
            else
                program.Set(property.Name, draw.NumbersOf(property));
    }

    /// <summary>
    /// A missing or destroyed texture is bound as name 0, which is no texture of the game's.
    /// </summary>
    public void Bind(GlProgram program, string name, Texture? texture, bool repeats = false) =>
        program.Bind(name, texture.Exists() ? context.CopyOf(texture).Name : 0, samplers.For(texture, repeats));

    public void SetState(Blend blend, Cull cull, bool testsDepth, bool mirrored = false)
    {
        Switch(EnableCap.Blend, blend != Blend.Opaque);
        // Additive adds to the colour and leaves the target's alpha alone. Otherwise the source
        // counts as already multiplied by its alpha: 0.3 at alpha 0.5 over 0.8 gives 0.3 + 0.8 *
        // 0.5 = 0.7.
        if (blend == Blend.Additive)
            gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
        else
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        Switch(EnableCap.CullFace, cull != Cull.None);
        // Reads as (cull == Cull.Front) != mirrored. Mirroring turns the winding round, so a
        // mirrored draw that culls Back has to cull OpenGL's Front.
        gl.CullFace(cull == Cull.Front != mirrored ? TriangleFace.Front : TriangleFace.Back);
        Switch(EnableCap.DepthTest, testsDepth);
    }

    void Switch(EnableCap what, bool on)
    {
        if (on)
            gl.Enable(what);
        else
            gl.Disable(what);
    }
}
