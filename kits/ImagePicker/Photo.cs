using SkiaSharp;

namespace Kits.ImagePicker;

/// <summary>How a file says that its pixels lie, by the numbers that cameras write less one.</summary>
public enum Orientation { Upright, Mirrored, UpsideDown, Flipped, Transposed, TurnedLeft, Transversed, TurnedRight }

/// <summary>A picture from outside the game: upright, opaque and no larger than is worth keeping.</summary>
public sealed record Photo(Texture Picture, Orientation Orientation)
{
    public const int LongestSide = 2048;

    const long MostPixels = 64_000_000, MostBytes = 128 << 20;

    /// <summary>What decoding may cost. A JPEG shrinks as it is decoded; a PNG is decoded whole.</summary>
    const long MostDecodedBytes = 64 << 20;

    /// <summary>Twice what the largest picture that the game keeps could take unpacked: its files are never larger.</summary>
    const long MostKeptBytes = 2 * 4L * LongestSide * LongestSide;

    /// <exception cref="InvalidDataException">The file is refused; the message says why.</exception>
    public static Photo Read(string path) => Read(path, MostBytes);

    /// <summary>A picture that the game has kept, bounded as a photo is, and read from a file no larger than it writes.</summary>
    /// <exception cref="InvalidDataException">The file is no such picture; the message says why.</exception>
    /// <exception cref="IOException">The disk will not give it now, or it is no plain file.</exception>
    public static Texture ReadKept(string path) => Read(path, MostKeptBytes).Picture;

    static Photo Read(string path, long mostBytes)
    {
        using var file = Open(path, mostBytes);
        Span<byte> start = stackalloc byte[PngHeader.Length];
        start = start[..file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false)];
        file.Position = 0;
        var png = PngHeader.Read(start);
        var jpeg = png is null ? JpegHeader.Read(file) : null;
        file.Position = 0;
        if (png is { } claimed && (claimed.Pixels > MostPixels || !claimed.IsDecodable))
            throw TooLarge(claimed.Width, claimed.Height);

        using var codec = SKCodec.Create(file);
        if (codec?.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
        {
            bool isJpeg = jpeg is not null || start.StartsWith((byte[])[0xff, 0xd8, 0xff]);
            throw new InvalidDataException(png is null && !isJpeg ? "it is no PNG or JPEG picture" : CutShort);
        }

        var full = codec.Info.Size;
        if ((long)full.Width * full.Height > MostPixels)
            throw TooLarge(full.Width, full.Height);

        // A JPEG can be decoded at some eighths of its size, which saves most of the memory.
        float scale = MathF.Min(1, (float)LongestSide / Math.Max(full.Width, full.Height));
        var decodedSize = codec.GetScaledDimensions(MathF.Ceiling(scale * 8) / 8);
        long cost = 4L * decodedSize.Width * decodedSize.Height + (png?.BufferedBytes ?? jpeg?.BufferedBytes ?? 0);
        if (cost > MostDecodedBytes)
            throw new InvalidDataException($"its {full.Width} by {full.Height} pixels would take {cost >> 20} MB to unpack");

        using var decoded = Decode(codec, decodedSize);
        int Scaled(int side) => Math.Max(1, (int)MathF.Round(side * scale));
        var orientation = (Orientation)(codec.EncodedOrigin - SKEncodedOrigin.TopLeft);
        return new(Upright(decoded, new(Scaled(full.Width), Scaled(full.Height)), orientation), orientation);
    }

    const string CutShort = "it is cut short or damaged";

    /// <summary>Only a plain file: a pipe or a device might never end.</summary>
    static FileStream Open(string path, long mostBytes)
    {
        FileStream file;
        try
        {
            file = PlainFile.OpenRead(path);
        }
        catch (FileNotFoundException)
        {
            throw new InvalidDataException("it is missing");
        }
        long length = file.Length;
        if (length > 0 && length <= mostBytes)
            return file;

        file.Dispose();
        throw new InvalidDataException(length == 0 ? "it is empty" : $"its {length >> 20} MB are far too many");
    }

    static InvalidDataException TooLarge(long width, long height) => new($"it claims {width} by {height} pixels");

    static SKBitmap Decode(SKCodec codec, SKSizeI size)
    {
        using var colours = SKColorSpace.CreateSrgb();
        var layout = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul, colours);
        var bitmap = new SKBitmap();
        if (bitmap.TryAllocPixels(layout) && codec.GetPixels(layout, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;

        bitmap.Dispose();
        throw new InvalidDataException(CutShort);
    }

    static Texture Upright(SKBitmap decoded, SKSizeI size, Orientation orientation)
    {
        var (width, height) = orientation >= Orientation.Transposed ? (size.Height, size.Width) : (size.Width, size.Height);
        using var upright = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(upright);
        canvas.Clear(SKColors.White);
        canvas.SetMatrix(orientation switch
        {
            Orientation.Mirrored => new(-1, 0, width, 0, 1, 0, 0, 0, 1),
            Orientation.UpsideDown => new(-1, 0, width, 0, -1, height, 0, 0, 1),
            Orientation.Flipped => new(1, 0, 0, 0, -1, height, 0, 0, 1),
            Orientation.Transposed => new(0, 1, 0, 1, 0, 0, 0, 0, 1),
            Orientation.TurnedLeft => new(0, -1, width, 1, 0, 0, 0, 0, 1),
            Orientation.Transversed => new(0, -1, width, -1, 0, height, 0, 0, 1),
            Orientation.TurnedRight => new(0, 1, 0, -1, 0, height, 0, 0, 1),
            _ => SKMatrix.Identity,
        });
        decoded.SetImmutable();
        using var image = SKImage.FromBitmap(decoded);
        canvas.DrawImage(image, SKRect.Create(size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return Texture.From(upright);
    }
}
