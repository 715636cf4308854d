/*
 * Wraps an OpenGL framebuffer together with its size and whatever is attached to it. The static
 * factories build each kind: the constructor generates and binds the framebuffer, and the
 * attaching helpers then work on whichever one is bound, so no other may be bound until a factory
 * is done. Drawing to a surface starts with Bind, CopyTo blits between two surfaces, and Read
 * brings the pixels back into a picture.
 */
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Somewhere to draw: the window, a picture, a buffer between two passes or a shadow map.</summary>
sealed unsafe class Surface : GlResource
{
    /// <summary>
    /// What this surface generated and so deletes. A texture handed to Around is not listed, and
    /// stays its caller's to delete.
    /// </summary>
    readonly List<uint> textures = [], buffers = [];
    /// <summary>
    /// Zero is the window's own framebuffer, which OpenGL ignores when asked to delete it.
    /// </summary>
    readonly uint name;

    Surface(GlContext context, int width, int height, bool isWindow = false) : base(context)
    {
        (Width, Height, name) = (width, height, isWindow ? 0 : Gl.GenFramebuffer());
        Bind();
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>
    /// Set by the factory's initialiser, after the constructor but before AddBuffer reads it.
    /// </summary>
    public int Samples { get; private init; } = 1;
    /// <summary>
    /// Stays zero for the window, a shadow map and a multisampled surface, which have no colour
    /// texture.
    /// </summary>
    public uint ColourTexture { get; private set; }
    public uint DepthTexture { get; private set; }

    /// <summary>
    /// One pixel by one until FollowWindow gives it the real size.
    /// </summary>
    public static Surface OfWindow(GlContext context) => new(context, 1, 1, isWindow: true);

    public static Surface Around(GlContext context, uint texture, int width, int height)
    {
        var surface = new Surface(context, width, height) { ColourTexture = texture };
        surface.Attach(FramebufferAttachment.ColorAttachment0, texture);
        surface.AddBuffer(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
        return surface;
    }

    /// <summary>With one sample a pixel, shaders can read it.</summary>
    public static Surface Offscreen(GlContext context, int width, int height, int samples)
    {
        var surface = new Surface(context, width, height) { Samples = samples };
        if (samples > 1)
        {
            // Shaders cannot read renderbuffers, so what is drawn here has to go through CopyTo to
            // a surface with one sample first.
            surface.AddBuffer(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
            surface.AddBuffer(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
            return surface;
        }

        surface.ColourTexture =
            surface.AddTexture(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, PixelFormat.Rgba);
        surface.AddDepthTexture(InternalFormat.DepthComponent24);
        return surface;
    }

    public static Surface ShadowMap(GlContext context, int size)
    {
        var surface = new Surface(context, size, size);
        surface.AddDepthTexture(InternalFormat.DepthComponent16);
        // With no colour attached, the framebuffer must be told to expect none. This setting
        // belongs to the framebuffer that the constructor bound.
        context.Gl.DrawBuffer(DrawBufferMode.None);
        context.Gl.ReadBuffer(ReadBufferMode.None);
        return surface;
    }

    /// <summary>
    /// Changes only the numbers; the viewport follows at the next Bind.
    /// </summary>
    public void FollowWindow(Window window) => (Width, Height) = (window.Width, window.Height);

    public void Bind()
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, name);
        Gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void CopyTo(Surface other, ClearBufferMask what) => CopyTo(other, what, new(0, 0, Width, Height));

    /// <summary>
    /// Leaves the two surfaces bound for reading and drawing, so call Bind before drawing again.
    /// Rows count from the bottom, which makes the rectangle's Top its lower edge. Depth can only
    /// be blitted with Nearest.
    /// </summary>
    public void CopyTo(Surface other, ClearBufferMask what, System.Drawing.Rectangle part)
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, name);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.name);
        var (left, low, right, high) = (part.Left, part.Top, part.Right, part.Bottom);
        Gl.BlitFramebuffer(left, low, right, high, left, low, right, high, what, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Reads the pixels straight into the picture, turned the right way up in place, so that no copy is made.</summary>
    public void Read(Texture into)
    {
        Bind();
        var pixels = into.Pixels.AsSpan();
        Gl.ReadPixels<byte>(0, 0, (uint)into.Width, (uint)into.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        // The window's pixels become opaque. Elsewhere colours are divided by their opacity: 64 at
        // opacity 128 becomes 64 * 255 / 128 = 127. Opacity 0 is skipped, as it cannot divide.
        for (int i = 0; i < pixels.Length; i += 4)
            if (name == 0)
                pixels[i + 3] = 255;
            else if (pixels[i + 3] is > 0 and < 255 and var opacity)
                for (int channel = i; channel < i + 3; channel++)
                    pixels[channel] = (byte)Math.Min(255, pixels[channel] * 255 / opacity);

        int row = into.Width * 4;
        Span<byte> swap = row <= 16384 ? stackalloc byte[row] : new byte[row];
        // OpenGL gives the bottom row first, so rows trade places from both ends inwards; the
        // middle one of an odd height stays put.
        for (int low = 0, high = into.Height - 1; low < high; low++, high--)
        {
            Span<byte> lower = pixels.Slice(low * row, row), upper = pixels.Slice(high * row, row);
            lower.CopyTo(swap);
            upper.CopyTo(lower);
            swap.CopyTo(upper);
        }
        into.Apply();
    }

    public override void Delete()
    {
        Gl.DeleteFramebuffer(name);
        textures.ForEach(Gl.DeleteTexture);
        buffers.ForEach(Gl.DeleteRenderbuffer);
    }

    void AddDepthTexture(InternalFormat format) =>
        DepthTexture = AddTexture(FramebufferAttachment.DepthAttachment, format, PixelFormat.DepthComponent);

    uint AddTexture(FramebufferAttachment place, InternalFormat format, PixelFormat channels)
    {
        textures.Add(Gl.GenTexture());
        Gl.ActiveTexture(GlTexture.UploadUnit);
        Gl.BindTexture(TextureTarget.Texture2D, textures[^1]);
        // Null reserves the storage without filling it.
        Gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)Width, (uint)Height, 0, channels, PixelType.UnsignedByte, null);
        Attach(place, textures[^1]);
        return textures[^1];
    }

    void Attach(FramebufferAttachment place, uint texture) =>
        Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, place, TextureTarget.Texture2D, texture, 0);

    void AddBuffer(FramebufferAttachment place, InternalFormat format)
    {
        buffers.Add(Gl.GenRenderbuffer());
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffers[^1]);
        // Zero samples asks for ordinary storage, so one call serves both kinds.
        uint samples = Samples > 1 ? (uint)Samples : 0;
        Gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)Width, (uint)Height);
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffers[^1]);
    }
}
