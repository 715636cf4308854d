using System.Drawing;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Keeps two shadow maps: one of what rests, and a copy of it with the moving things drawn in.</summary>
sealed class ShadowPass(GlContext context, Brush brush)
{
    const string Source = """
        #ifdef VERTEX
        layout(location = 0) in vec3 position;
        uniform mat4 toMap;
        void main() { gl_Position = toMap * vec4(position, 1.0); }
        #else
        void main() { }
        #endif
        """;

    readonly GL gl = context.Gl;
    readonly List<Draw> casters = [];
    readonly List<Rectangle> drawnOver = [];
    Surface? resting, whole;

    public uint Map => whole!.DepthTexture;

    GlProgram Program => field ??= new(gl, "The shadow shader", Source, []);

    public void Update(SunShadows shadows)
    {
        if (resting is null || whole is null || resting.Width != shadows.Size)
        {
            resting?.Dispose();
            whole?.Dispose();
            (resting, whole) = (Surface.ShadowMap(context, shadows.Size), Surface.ShadowMap(context, shadows.Size));
        }

        gl.DepthMask(true);
        if (shadows.TakeStale(casters) is { } stale)
            Redraw(resting, shadows, TexelsOf(stale, shadows.Size));
        foreach (var part in drawnOver)
            resting.CopyTo(whole, ClearBufferMask.DepthBufferBit, part);
        drawnOver.Clear();

        shadows.ListMoving(casters);
        foreach (var caster in casters)
            MarkDrawnOver(TexelsOf(caster.Bounds.Transformed(shadows.Matrix), shadows.Size));
        DrawCasters(whole, shadows);
    }

    static Rectangle TexelsOf(Bounds part, int size)
    {
        var low = Vector3.Clamp((part.Min + Vector3.One) * size / 2 - new Vector3(1), Vector3.Zero, new(size));
        var high = Vector3.Clamp((part.Max + Vector3.One) * size / 2 + new Vector3(2), Vector3.Zero, new(size));
        return Rectangle.FromLTRB((int)low.X, (int)low.Y, (int)high.X, (int)high.Y);
    }

    void MarkDrawnOver(Rectangle part)
    {
        if (drawnOver.Count > 0 && drawnOver[^1].IntersectsWith(part))
            drawnOver[^1] = Rectangle.Union(drawnOver[^1], part);
        else
            drawnOver.Add(part);
    }

    void Redraw(Surface map, SunShadows shadows, Rectangle part)
    {
        map.Bind();
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(part.X, part.Y, (uint)part.Width, (uint)part.Height);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        DrawCasters(map, shadows);
        gl.Disable(EnableCap.ScissorTest);
        MarkDrawnOver(part);
    }

    void DrawCasters(Surface map, SunShadows shadows)
    {
        if (casters.Count == 0)
            return;

        map.Bind();
        gl.UseProgram(Program.Name);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 4);
        foreach (var caster in casters)
        {
            brush.SetState(Blend.Opaque, caster.Material.Cull, testsDepth: true, caster.Matrix.Mirrors());
            Program.Set("toMap", caster.Matrix * shadows.Matrix * Brush.ToGlDepth);
            context.CopyOf(caster.Mesh).Draw();
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
        casters.Clear();
    }
}
