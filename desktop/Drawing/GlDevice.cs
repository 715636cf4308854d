using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Draws with OpenGL 3.3. A picture without smooth edges or effects goes straight to the window, in one pass.</summary>
public sealed class GlDevice : IGraphicsDevice
{
    const ClearBufferMask Colours = ClearBufferMask.ColorBufferBit, Depths = ClearBufferMask.DepthBufferBit;
    const int EdgeSamples = 4;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "swiftshader", "basic render"];

    readonly Window window;
    readonly GL gl;
    readonly GlContext context;
    readonly Surface screen;
    readonly ShadowPass shadows;
    readonly ObjectPass objects;
    readonly EffectPass effects;
    readonly Dictionary<(int Width, int Height, int Samples, int Number), Surface> buffers = [];

    public GlDevice(Window window)
    {
        this.window = window;
        context = new(gl = GL.GetApi(name => SDL.SDL3.SDL_GL_GetProcAddress(name)));
        string renderer = gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

        var brush = new Brush(context, new Samplers(gl, IsSoftware));
        screen = Surface.OfWindow(context);
        shadows = new(context, brush);
        objects = new(context, brush, shadows, handsOverInParts: IsSoftware);
        effects = new(context, brush);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Dither);
        GlMesh.SetFallbacks(gl);
    }

    public int Width => window.Width;
    public int Height => window.Height;
    public float Dpi => window.Dpi;
    public bool IsSoftware { get; }
    public bool WantsFrame { get; private set; }

    /// <summary>Allows the edge filter, which without a graphics card adds half or more to a frame's work.</summary>
    public bool HasTimeToSpare { get; set; }

    /// <summary>The calls and triangles of this frame: its pictures, their shadows and their effects.</summary>
    public (int Draws, int Triangles) Cost => context.Cost;

    /// <summary>How many meshes, pictures, shaders, their variants and buffers OpenGL holds.</summary>
    public int ResourceCount => context.ResourceCount;

    /// <summary>How many variants of shaders are compiled.</summary>
    public int VariantCount => context.Shaders.Sum(shader => shader.VariantCount);

    public void BeginFrame(bool wanted)
    {
        (WantsFrame, context.Cost) = (wanted, default);
        if (screen.Width != Width || screen.Height != Height)
        {
            screen.FollowWindow(window);
            foreach (var buffer in buffers.Values)
                buffer.Dispose();
            buffers.Clear();
        }
        context.DeleteReleased();
    }

    /// <summary>Frees at once what was let go, as the next frame would.</summary>
    public void DeleteReleased() => context.DeleteReleased();

    /// <summary>Deletes the shaders' variants that no draw has used since the last call; a draw that wants one again compiles it.</summary>
    public void LetGoOfUnusedVariants()
    {
        foreach (var shader in context.Shaders)
            shader.LetGoOfUnused();
    }

    /// <summary>Lets go of the copies of pictures that no draw has used since the last call, where their files can give them again.</summary>
    public void LetGoOfUnusedPictures() => context.LetGoOfUnusedPictures();

    public void Draw(DrawList list)
    {
        // What a change of scene has just let go is freed before the new scene's pictures and meshes come in.
        context.DeleteReleased();
        var camera = list.Camera;
        if (list.Light.Shadows is { } sunShadows)
            shadows.Update(sunShadows);

        var target = camera.TargetTexture.OrNull() is { } texture ? context.CopyOf(texture).Surface : screen;
        bool overlays = camera.Clear == CameraClear.Nothing;
        var edges = overlays || list.SolidCount <= 1 ? Edges.Jagged : Quality.Current.Edges;
        var canvas = edges == Edges.Sampled ? BufferLike(target, 0, EdgeSamples)
            : list.Effects.Count > 0 ? BufferLike(target, 0)
            : target;
        if (overlays && canvas != target)
            target.CopyTo(canvas, Colours);

        // Only what is solid goes through the filter, so that text stays crisp.
        var solids = edges == Edges.Filtered && HasTimeToSpare ? BufferLike(target, 1) : canvas;
        Clear(solids, overlays ? Depths : Colours | Depths, camera.Background);
        objects.Draw(list, ..list.SolidCount, DrawStage.World, DrawStage.World);
        if (solids != canvas)
            effects.FilterEdges(solids, canvas);
        objects.Draw(list, list.SolidCount.., DrawStage.World, DrawStage.OnTop);
        objects.Draw(list, list.SolidCount.., DrawStage.Cover, DrawStage.Cover);

        if (list.Effects.Count > 0)
            RunEffects(list, canvas, target);
        else if (canvas != target)
            canvas.CopyTo(target, Colours);
        target.Bind();
        objects.Draw(list, list.SolidCount.., DrawStage.Screen, DrawStage.Screen);
    }

    public void Read(RenderTexture source, Texture into) => context.CopyOf(source).Surface.Read(into);

    /// <summary>The frame that was drawn and not yet shown, in a new picture or, resized to fit, in one given.</summary>
    public Texture ReadScreen(Texture? into = null)
    {
        var picture = into ?? new Texture(Width, Height);
        if (picture.Width != Width || picture.Height != Height)
            picture.Resize(Width, Height);
        screen.Read(picture);
        return picture;
    }

    /// <summary>Waits until all drawing is done.</summary>
    public void Finish() => gl.Finish();

    void Clear(Surface surface, ClearBufferMask what, Colour colour)
    {
        surface.Bind();
        gl.DepthMask(true);
        gl.ClearColor(colour.R * colour.A, colour.G * colour.A, colour.B * colour.A, colour.A);
        gl.Clear(what);
    }

    void RunEffects(DrawList list, Surface canvas, Surface target)
    {
        var scene = BufferLike(target, 0);
        if (canvas != scene)
            canvas.CopyTo(scene, list.Camera.DepthTextureMode == DepthTextureMode.None ? Colours : Colours | Depths);

        var from = scene;
        for (int i = 0; i < list.Effects.Count; i++)
        {
            var to = i == list.Effects.Count - 1 ? target : BufferLike(target, 1 + i % 2);
            effects.Run(list.Effects[i], from.ColourTexture, to, list, scene);
            from = to;
        }
    }

    Surface BufferLike(Surface target, int number, int samples = 1)
    {
        var key = (target.Width, target.Height, samples, number);
        if (!buffers.TryGetValue(key, out var buffer))
            buffers[key] = buffer = Surface.Offscreen(context, target.Width, target.Height, samples);
        return buffer;
    }
}
