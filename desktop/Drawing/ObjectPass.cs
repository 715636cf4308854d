/*
 * Draws the part of a draw list that lies in a given range and between two stages. For each draw
 * it works out which kinds of light apply, asks the shader for the variant with just those, sets
 * the uniforms and draws the mesh. What is the same for a whole pass is sent once to each program,
 * by comparing the program's Pass with the counter here. The shadow pass must be updated before a
 * list with shadows is drawn, since its map is bound here.
 */
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Draws a camera's meshes, each with the smallest variant of its shader that shows its light.</summary>
/// <param name="handsOverInParts">
/// For a software renderer, which shades every corner on one thread while the others wait to fill pixels until it is handed
/// the work. Handing it over a part at a time lets them fill one part while the next is shaded: a fifth off a heavy frame.
/// </param>
sealed class ObjectPass(GlContext context, Brush brush, ShadowPass shadowPass, bool handsOverInParts)
{
    const float ThickestHaze = 0.92f;

    /// <summary>Found by timing heavy views: parts of 8,000 to 25,000 triangles do about as well.</summary>
    const int TrianglesPerPart = 15_000;

    /// <summary>
    /// Scratch space shared by all draws; only the first lampCount entries belong to the current
    /// one.
    /// </summary>
    readonly Lamp[] lamps = new Lamp[Illumination.MostLampsPerDraw];
    /// <summary>
    /// The pass goes up with each call for a list, while the triangles carry over from one call to
    /// the next.
    /// </summary>
    int pass, trianglesInPart;

    /// <summary>The stages must all count in metres, or all in pixels.</summary>
    public void Draw(DrawList list, Range part, DrawStage first, DrawStage last)
    {
        var camera = list.Camera;
        var size = camera.PixelSize;
        // Only the first stage decides the units. In pixels, with a width of 800, x = 0 lands at
        // -1, 400 at 0 and 800 at 1, and depth is flattened to 0.
        var viewProjection = first <= DrawStage.OnTop
            ? camera.ViewProjection * Brush.ToGlDepth
            : Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);
        // Makes the Pass stored in every program out of date, so that each gets the new view
        // before its first draw.
        pass++;
        foreach (ref readonly var draw in list.Draws[part])
            if (draw.Stage >= first && draw.Stage <= last)
                Draw(draw, list, viewProjection);
    }

    void Draw(in Draw draw, DrawList list, in Matrix4x4 viewProjection)
    {
        var (shader, light) = (context.CopyOf(draw.Material.Shader), list.Light);
        bool perPixel = false;
        int lampCount = (shader.Known & Features.VertexLamps) == 0 ? 0 : light.LampsFor(draw.Bounds, lamps, out perPixel);
        var reflection = draw.Material.Values.Numbers("_Reflection") is null ? null : light.ReflectionAt(draw.Bounds.Centre);
        // Masking with Known keeps out features that the shader never mentions, so the tests below
        // also skip binding what it could not read.
        var features = shader.Known & (FeaturesOf(draw, light)
            | (lampCount == 0 ? 0 : perPixel ? Features.PixelLamps : Features.VertexLamps)
            | (reflection is null ? 0 : Features.ReflectionProbe));
        var program = shader.VariantFor(draw, features);
        // The failure was logged when the variant was compiled, and the broken variant stays in
        // the shader's table, so it is not compiled again for each draw.
        if (!program.Works)
            return;

        // Comes before the uniforms below, as those go to the program in use.
        brush.Use(program, draw);
        if (program.Pass != pass)
            SetView(program, list, viewProjection);
        program.Set("modelForNormals", draw.Matrix.ForNormals());
        if (lampCount > 0)
        {
            // The lamps are sent as a plain run of Vector4, so the fields of Lamp must keep the
            // order and size that the shaders expect.
            program.Set("lamps", MemoryMarshal.Cast<Lamp, Vector4>(lamps.AsSpan(0, lampCount)));
            program.Set("lampCount", lampCount);
        }
        if ((features & Features.Shadows) != 0)
            program.Bind("shadowMap", shadowPass.Map, brush.Samplers.Shadow);
        if ((features & Features.Lightmap) != 0)
            BindLightmaps(program, draw.Lightmap!, draw.Material);
        // Never together with Lightmap, which uses the same two maps; FeaturesOf picks one and has
        // checked that Lightmaps is not empty.
        if ((features & Features.LightProbes) != 0)
            BindLightmaps(program, light.Scene.Lightmaps[0], light.Scene.LightProbes!);
        if (reflection is not null)
            brush.Bind(program, "reflectionProbe", reflection);
        context.CopyOf(draw.Mesh).Draw();
        // Draws of 9,000 and 7,000 triangles reach 16,000, so the second is followed by a flush
        // and the count starts again.
        if (handsOverInParts && (trianglesInPart += draw.Mesh.TriangleCount) >= TrianglesPerPart)
        {
            context.Gl.Flush();
            trianglesInPart = 0;
        }
    }

    static Features FeaturesOf(in Draw draw, Illumination light)
    {
        var features = draw.Material.Blend == Blend.Opaque ? Features.None : Features.Blended;
        if (!draw.IgnoresShadows && light.Shadows is { } shadows && shadows.Reaches(draw.Bounds))
            features |= light.SoftShadows ? Features.Shadows | Features.SoftShadows : Features.Shadows;
        if (draw.Lightmap.Exists())
            features |= Features.Lightmap;
        else if (!draw.IgnoresLightProbes && light.Scene.LightProbes.Exists() && light.Scene.Lightmaps.Length > 0)
            features |= Features.LightProbes;
        return features;
    }

    void BindLightmaps(GlProgram program, Texture day, Material blended)
    {
        program.Bind("dayMap", context.CopyOf(day).Name, brush.Samplers.Plain);
        // Without a second map the day map fills both places, so that nightMap does not keep a
        // picture from an earlier draw.
        program.Bind("nightMap", context.CopyOf(blended.GetTexture("_SecondaryLightmap") ?? day).Name, brush.Samplers.Plain);
        program.Set("mapBlend", blended.GetFloat("_LightmapBlend"));
    }

    void SetView(GlProgram program, DrawList list, in Matrix4x4 viewProjection)
    {
        var (camera, light, area) = (list.Camera, list.Light, list.Light.Scene.LightmapArea);
        var ambient = light.Scene.Ambient.ToVector();
        var sunlight = new Vector4(light.Sunlight, 0);
        // The offset from the eye to a corner of the view, which Along splits into its parts on
        // the camera's axes.
        var spread = camera.ViewportToWorld(new(1, 1, 1)) - camera.Transform.Position;
        program.Pass = pass;
        program.Set("viewProjection", viewProjection);
        program.Set("eye", new Vector4(camera.Transform.Position, Time.Now));
        program.Set("viewAxes", [Along(camera.Transform.Right), Along(camera.Transform.Up), Along(camera.Transform.Forward)]);
        program.Set("hazeColour", (light.HazeColour with { A = ThickestHaze }).ToVector());
        program.Set("hazePlane", light.HazePlane);
        program.Set("ambient", ambient);
        program.Set("sunlight", sunlight);
        program.Set("towardsSun", new Vector4(light.TowardsSun, 0));
        // Scale and offset from ground position to map position. An area with X = -50 and a width
        // of 100 gives 0.01 and 0.5, so -50 maps to 0 and 50 to 1.
        program.Set("mapPlace", new Vector4(Vector2.One / area.Size, -area.X / area.Width, -area.Y / area.Height));
        program.Set("mapDirectional", light.Scene.LightmapsMode == LightmapsMode.Directional ? 1 : 0);
        if (light.Shadows is { } shadows)
        {
            // The sun's share of the light in each channel; the small term avoids dividing by zero
            // in the dark. The tint is relative to green: shares of 0.9 red and 0.75 green give a
            // red of about 1.2.
            var sunShare = sunlight / (sunlight + ambient + new Vector4(1e-4f));
            // Takes x and y from -1..1 to 0..1 and leaves depth alone.
            var toUvs = Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);
            program.Set("toShadowMap", shadows.Matrix * toUvs);
            program.Set("shadowTint", sunShare / (sunShare.Y + 1e-4f));
            program.Set("shadowTexel", new Vector4(1f / shadows.Size, shadows.MetresPerTexel, 0, 0));
        }

        Vector4 Along(Vector3 axis) => new(axis * Vector3.Dot(axis, spread), 0);
    }
}
