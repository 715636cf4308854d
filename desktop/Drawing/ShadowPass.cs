/*
 * Keeps the sun's shadow maps up to date while redrawing as little as it can. Update first adds a
 * share to the next map, if one is wanted, then redraws the stale part of the resting map, and
 * last repairs the whole map from the resting one and draws the moving casters over it. These
 * steps share one list of casters, which DrawCasters empties, so each must finish before the next
 * fills it. Update must have run before Map is read.
 */
using System.Drawing;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// Keeps two shadow maps, one of what rests and a copy of it with the moving things drawn in, and a third while the next one
/// is drawn. While what moves stays within a fraction of a texel of where it was drawn, the copy is left as it is.
/// </summary>
sealed class ShadowPass(GlContext context, Brush brush)
{
    /// <summary>Far less than the blur of a shadow's edge.</summary>
    const float StillTexels = 0.2f;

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
    /// <summary>
    /// Where the whole map may differ from the resting one, and so must be copied again before the
    /// next drawing.
    /// </summary>
    readonly List<Rectangle> drawnOver = [];
    readonly List<Pose> movingDrawn = [];
    /// <summary>
    /// The last is the surface that the remembered poses were drawn on; a whole map replaced for
    /// its size no longer matches it.
    /// </summary>
    Surface? resting, whole, next, movingDrawnOn;
    Matrix4x4? nextBegunFor;

    public uint Map => whole!.DepthTexture;

    GlProgram Program => field ??= new(gl, "The shadow shader", Source, []);

    public void Update(SunShadows shadows)
    {
        resting = Sized(resting, shadows.Size);
        whole = Sized(whole, shadows.Size);
        // Clearing depth obeys this mask too, so it must be on before any map is cleared.
        gl.DepthMask(true);
        bool restingChanged = shadows.NextMatrix is { } matrix && GoOnWithNext(shadows, matrix);
        if (shadows.TakeStale(casters) is { } stale)
        {
            Redraw(resting, shadows.Matrix, TexelsOf(stale, shadows.Size));
            restingChanged = true;
        }

        shadows.ListMoving(casters);
        // At 0.05 metres per texel, 0.2 of a texel lets a caster move 0.01 metres before it is
        // drawn again.
        if (!restingChanged && movingDrawnOn == whole && AsDrawn(casters, shadows.Matrix, shadows.MetresPerTexel * StillTexels))
        {
            // The remembered poses stay those last drawn, so slow movement adds up until it passes
            // the limit.
            casters.Clear();
            return;
        }

        // Wipes out the moving casters of last time and brings in what changed in the resting map.
        foreach (var part in drawnOver)
            resting.CopyTo(whole, ClearBufferMask.DepthBufferBit, part);
        drawnOver.Clear();
        // Must come before DrawCasters, which empties the list.
        Remember(casters, shadows.Matrix);
        foreach (var caster in casters)
            MarkDrawnOver(TexelsOf(caster.Bounds.Transformed(shadows.Matrix), shadows.Size));
        DrawCasters(whole, shadows.Matrix);
    }

    static Rectangle TexelsOf(Bounds part, int size)
    {
        // Turns -1..1 into texels with a margin, kept within the map. At size 1024, a low of 0
        // gives 512 - 1 = 511 and a high of 0.5 gives 768 + 2 = 770.
        var low = Vector3.Clamp((part.Min + Vector3.One) * size / 2 - new Vector3(1), Vector3.Zero, new(size));
        var high = Vector3.Clamp((part.Max + Vector3.One) * size / 2 + new Vector3(2), Vector3.Zero, new(size));
        return Rectangle.FromLTRB((int)low.X, (int)low.Y, (int)high.X, (int)high.Y);
    }

    Surface Sized(Surface? map, int size)
    {
        if (map?.Width == size)
            return map;

        map?.Dispose();
        return Surface.ShadowMap(context, size);
    }

    bool AsDrawn(List<Draw> casters, in Matrix4x4 toMap, float metres)
    {
        // The extra entry is the map's matrix. An empty list can never match, so its first entry
        // is not read before Remember has run.
        if (casters.Count + 1 != movingDrawn.Count || movingDrawn[0].Matrix != toMap)
            return false;

        for (int i = 0; i < casters.Count; i++)
            if (!movingDrawn[i + 1].Holds(casters[i], metres))
                return false;
        return true;
    }

    /// <summary>The map's own matrix first, and then each caster's pose.</summary>
    void Remember(List<Draw> casters, in Matrix4x4 toMap)
    {
        movingDrawnOn = whole;
        movingDrawn.Clear();
        movingDrawn.Add(new(null, 0, default, toMap));
        foreach (var caster in casters)
            movingDrawn.Add(Pose.Of(caster));
    }

    /// <summary>True once the next map has taken over.</summary>
    bool GoOnWithNext(SunShadows shadows, Matrix4x4 matrix)
    {
        next = Sized(next, shadows.Size);
        next.Bind();
        // Cleared only when begun for a new matrix, since later shares are drawn over the earlier
        // ones.
        if (nextBegunFor != matrix)
            gl.Clear(ClearBufferMask.DepthBufferBit);

        bool finished = shadows.TakeShareOfNext(casters);
        DrawCasters(next, matrix);
        nextBegunFor = finished ? null : matrix;
        if (!finished)
            return false;

        resting?.Dispose();
        (resting, next) = (next, null);
        // The resting map is now another one altogether, so all of the whole map has to be copied
        // from it.
        MarkDrawnOver(new(0, 0, shadows.Size, shadows.Size));
        return true;
    }

    void MarkDrawnOver(Rectangle part)
    {
        // Only the latest part is tried for merging. Overlap with an older one merely copies some
        // texels twice.
        if (drawnOver.Count > 0 && drawnOver[^1].IntersectsWith(part))
            drawnOver[^1] = Rectangle.Union(drawnOver[^1], part);
        else
            drawnOver.Add(part);
    }

    void Redraw(Surface map, Matrix4x4 toMap, Rectangle part)
    {
        map.Bind();
        // Confines both the clear and the casters to the stale part; without it the clear would
        // empty the entire map.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(part.X, part.Y, (uint)part.Width, (uint)part.Height);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        DrawCasters(map, toMap);
        gl.Disable(EnableCap.ScissorTest);
        MarkDrawnOver(part);
    }

    void DrawCasters(Surface map, Matrix4x4 toMap)
    {
        if (casters.Count == 0)
            return;

        map.Bind();
        gl.UseProgram(Program.Name);
        gl.Enable(EnableCap.PolygonOffsetFill);
        // Pushes the stored depth away from the sun, more on steep slopes, so that lit surfaces do
        // not shadow themselves.
        gl.PolygonOffset(1.5f, 4);
        casters.RemoveAll(static caster => !caster.Mesh.Exists() || !caster.Material.Exists());
        foreach (var caster in casters)
        {
            // A mirroring matrix turns the triangles' winding round, which matters for culling.
            brush.SetState(Blend.Opaque, caster.Material.Cull, testsDepth: true, caster.Matrix.Mirrors());
            Program.Set("toMap", caster.Matrix * toMap * Brush.ToGlDepth);
            context.CopyOf(caster.Mesh).Draw();
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
        casters.Clear();
    }

    /// <summary>All that decides where a caster's shadow falls.</summary>
    readonly record struct Pose(Mesh? Mesh, int Version, Cull Cull, Matrix4x4 Matrix)
    {
        public static Pose Of(in Draw caster) => new(caster.Mesh, caster.Mesh.Version, caster.Material.Cull, caster.Matrix);

        /// <summary>True if the caster is the same, and no point of it is further than so many metres from where it was.</summary>
        public bool Holds(in Draw caster, float metres)
        {
            if (caster.Mesh != Mesh || caster.Mesh.Version != Version || caster.Material.Cull != Cull)
                return false;

            // A point moves by itself times the change in matrix, so no point of the box moves
            // further than its centre does plus each half extent times the length of its row. A
            // plain shift of 0.03 metres gives exactly 0.03; a change of 0.01 in the X row adds
            // 0.02 for a half extent of 2.
            var (box, change) = (caster.Mesh.Bounds, caster.Matrix - Matrix);
            var half = box.Extents;
            float most = Vector3.Transform(box.Centre, change).Length() + change.X.AsVector3().Length() * half.X
                + change.Y.AsVector3().Length() * half.Y + change.Z.AsVector3().Length() * half.Z;
            return most <= metres;
        }
    }
}
