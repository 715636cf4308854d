using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>A picture. Places in it count from the bottom left; its memory starts with the top row, as files do.</summary>
public class Texture : GraphicsAsset
{
    byte[]? pixels;

    // A picture read from a file need not stay in memory while it stays as it was read.
    Func<Texture>? readAgain;
    int versionAsRead;
    bool handedOut;

    /// <summary>A clear picture.</summary>
    public Texture(int width, int height) => Resize(width, height);

    protected Texture() : this(1, 1) { }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Smaller copies keep it calm from afar. Switch them off for a picture that changes often.</summary>
    public bool HasMipmaps { get; set; } = true;

    /// <summary>Only its red channel goes to the device, which then holds a quarter of the bytes: for one value a pixel.</summary>
    public bool IsOneChannel { get; set; }

    /// <summary>Red, green, blue and opacity, not premultiplied. Call <see cref="GraphicsAsset.Apply"/> after writing.</summary>
    public byte[] Pixels
    {
        get
        {
            handedOut = true;
            return Own;
        }
    }

    /// <summary>The pixels for reading only, as the device does; unlike <see cref="Pixels"/>, this lets them be freed again.</summary>
    public ReadOnlySpan<byte> PixelsToCopy => Own;

    byte[] Own => pixels ??= ReadAgain() ?? new byte[Width * Height * 4];

    SKImageInfo Layout => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public static Texture FromPixels(int width, int height, ReadOnlySpan<byte> topRowFirst)
    {
        var texture = new Texture(width, height);
        topRowFirst.CopyTo(texture.Own);
        return texture;
    }

    public static Texture From(SKBitmap bitmap)
    {
        var texture = new Texture();
        texture.SetPixels(bitmap);
        return texture;
    }

    /// <summary>Reads a PNG or JPEG file's bytes; null if they are no such picture, or one of absurd size.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        const long MostPixels = 8192 * 8192;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;

        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(texture.Layout, texture.Own) == SKCodecResult.Success ? texture : null;
    }

    /// <summary>
    /// Frees the pixels of a picture that can be read again from its file, unless they were changed or handed out since it
    /// was read. Asking for them later reads them again. The device calls this once it holds a copy.
    /// </summary>
    public void LetGoOfPixels()
    {
        if (IsAsRead)
            pixels = null;
    }

    /// <summary>True while the picture stands as its file gives it, so that the pixels can be read from there again.</summary>
    public bool IsAsRead => readAgain is not null && Version == versionAsRead && !handedOut;

    /// <summary>Says how to read this picture again, as it now stands, from its file or from what it was made of.</summary>
    internal void CanReadAgain(Func<Texture> read) => (readAgain, versionAsRead) = (read, Version);

    public byte[] EncodePng()
    {
        using var file = new MemoryStream();
        EncodePng(file);
        return file.ToArray();
    }

    /// <summary>Writes the picture as a PNG file into the stream, with no copy of the file in memory on the way.</summary>
    public void EncodePng(Stream into) => WithPixmap(pixmap =>
    {
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        data.SaveTo(into);
        return true;
    });

    /// <summary>Clears the picture at another size.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, pixels, readAgain) = (width, height, null, null);
        Apply();
    }

    /// <summary>Takes over a bitmap's size and pixels.</summary>
    public void SetPixels(SKBitmap bitmap)
    {
        if (bitmap.Width != Width || bitmap.Height != Height)
            Resize(bitmap.Width, bitmap.Height);
        using var source = bitmap.PeekPixels();
        WithPixmap(source.ReadPixels);
        Apply();
    }

    /// <summary>Fills this picture with another, stretched to fit.</summary>
    public void CopyFrom(Texture other)
    {
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        other.WithPixmap(source => WithPixmap(target => source.ScalePixels(target, smooth)));
        Apply();
    }

    public Colour GetPixel(int x, int y) => Colour.FromVector(Channels(PixelAt(x, y)) / 255);

    public void SetPixel(int x, int y, Colour colour)
    {
        MemoryMarshal.Write(PixelAt(x, y), colour.ToBytes());
        Apply();
    }

    protected internal override void OnCopied(Asset original)
    {
        var texture = (Texture)original;
        Resize(texture.Width, texture.Height);
        texture.Own.CopyTo(Own, 0);
        (HasMipmaps, IsOneChannel) = (texture.HasMipmaps, texture.IsOneChannel);
    }

    byte[]? ReadAgain()
    {
        if (readAgain is null)
            return null;

        try
        {
            var again = readAgain();
            if (again.Width == Width && again.Height == Height)
                return again.Own;
            Log.Warning($"{this} has another size than when it was read");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"{this} could not be read again: {error.Message}");
        }
        readAgain = null;
        return null;
    }

    static Vector4 Channels(Span<byte> pixel) => new(pixel[0], pixel[1], pixel[2], pixel[3]);

    Span<byte> PixelAt(int x, int y) =>
        Own.AsSpan(((Height - 1 - Math.Clamp(y, 0, Height - 1)) * Width + Math.Clamp(x, 0, Width - 1)) * 4, 4);

    T WithPixmap<T>(Func<SKPixmap, T> use)
    {
        var pin = GCHandle.Alloc(Own, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(Layout, pin.AddrOfPinnedObject());
            return use(pixmap);
        }
        finally
        {
            pin.Free();
        }
    }
}
