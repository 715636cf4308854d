using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>A picture bottom row first and premultiplied, so that clear pixels leave no dark fringe.</summary>
sealed unsafe class GlTexture(GlContext context) : GlResource(context)
{
    /// <summary>No shader reads from this unit, so an upload disturbs no draw.</summary>
    public const TextureUnit UploadUnit = TextureUnit.Texture15;

    int version = -1;
    uint width, height;
    Surface? surface;

    public uint Name { get; } = context.Gl.GenTexture();

    /// <summary>Set when a draw reads or writes the picture; the device clears it when it lets go of the unused.</summary>
    public bool WasUsed { get; set; }

    /// <summary>Drawn into, so it holds pixels that no file can give again.</summary>
    public bool IsDrawnInto => surface is not null;

    /// <summary>Draws into this picture.</summary>
    public Surface Surface => surface ??= Surface.Around(Context, Name, (int)width, (int)height);

    public GlTexture Update(Texture texture)
    {
        if (version == texture.Version)
            return this;

        if (width != texture.Width || height != texture.Height)
        {
            surface?.Dispose();
            surface = null;
        }
        (version, width, height) = (texture.Version, (uint)texture.Width, (uint)texture.Height);
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.PixelsToCopy);
        Gl.ActiveTexture(UploadUnit);
        Gl.BindTexture(TextureTarget.Texture2D, Name);
        if (texture.IsOneChannel)
            Upload<byte, Red>(pixels);
        else
            Upload<uint, Colours>(pixels);
        if (texture.HasMipmaps)
            Gl.GenerateMipmap(TextureTarget.Texture2D);
        texture.LetGoOfPixels();
        return this;
    }

    public override void Delete()
    {
        Gl.DeleteTexture(Name);
        surface?.Dispose();
    }

    /// <summary>Stages the picture as the device takes it: bottom row first, each pixel as the format wants it.</summary>
    void Upload<T, TFormat>(ReadOnlySpan<uint> pixels) where T : unmanaged where TFormat : IPixelFormat<T>
    {
        void* staged = NativeMemory.Alloc((nuint)(pixels.Length * sizeof(T)));
        Stage<T, TFormat>(pixels, new Span<T>(staged, pixels.Length));
        // Rows of single bytes need not start on a word.
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        Gl.TexImage2D(
            TextureTarget.Texture2D, 0, TFormat.Inside, width, height, 0, TFormat.Given, PixelType.UnsignedByte, staged);
        NativeMemory.Free(staged);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Stage<T, TFormat>(ReadOnlySpan<uint> source, Span<T> staged) where TFormat : IPixelFormat<T>
    {
        int length = (int)width;
        for (int y = 0; y < height; y++)
        {
            var from = source.Slice(y * length, length);
            var to = staged.Slice(((int)height - 1 - y) * length, length);
            for (int x = 0; x < from.Length; x++)
                to[x] = TFormat.From(from[x]);
        }
    }

    interface IPixelFormat<T>
    {
        static abstract InternalFormat Inside { get; }
        static abstract PixelFormat Given { get; }

        static abstract T From(uint pixel);
    }

    /// <summary>Premultiplied, so that clear pixels leave no dark fringe.</summary>
    readonly struct Colours : IPixelFormat<uint>
    {
        public static InternalFormat Inside => InternalFormat.Rgba8;
        public static PixelFormat Given => PixelFormat.Rgba;

        public static uint From(uint pixel)
        {
            uint opacity = pixel >> 24, scale = opacity + 1;
            return opacity << 24 | (pixel & 0xff00ff) * scale >> 8 & 0xff00ff | (pixel & 0xff00) * scale >> 8 & 0xff00;
        }
    }

    readonly struct Red : IPixelFormat<byte>
    {
        public static InternalFormat Inside => InternalFormat.R8;
        public static PixelFormat Given => PixelFormat.Red;

        public static byte From(uint pixel) => (byte)pixel;
    }
}
