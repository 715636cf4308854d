using SkiaSharp;

namespace Kits.ImagePicker;

/// <summary>How a file says that its pixels lie, by the numbers that cameras write less one.</summary>
public enum Orientation { Upright, Mirrored, UpsideDown, Flipped, Transposed, TurnedLeft, Transversed, TurnedRight }

/// <summary>A picture from outside the game: upright, opaque and no larger than is worth keeping.</summary>
public sealed record Photo(Texture Picture, Orientation Orientation)
{
    public const int LongestSide = 2048;

    const long MostPixels = 64_000_000, MostBytes = 128 << 20;

    /// <exception cref="InvalidDataException">The file is refused; the message says why.</exception>
    public static Photo Read(string path)
    {
        // Pipes and devices have no length, and reading one might never end.
        if (new FileInfo(path) is not { Exists: true, Length: > 0 and <= MostBytes })
            throw new InvalidDataException("it is missing, empty or far too large");

        using var file = File.OpenRead(path);
        using var codec = SKCodec.Create(file);
        if (codec?.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
            throw new InvalidDataException("it is no PNG or JPEG picture");

        var full = codec.Info.Size;
        if ((long)full.Width * full.Height > MostPixels)
            throw new InvalidDataException($"it claims {full.Width} by {full.Height} pixels");

        float scale = MathF.Min(1, (float)LongestSide / Math.Max(full.Width, full.Height));
        using var decoded = Decode(codec, scale);
        int Scaled(int side) => Math.Max(1, (int)MathF.Round(side * scale));
        var orientation = (Orientation)(codec.EncodedOrigin - SKEncodedOrigin.TopLeft);
        return new(Upright(decoded, new(Scaled(full.Width), Scaled(full.Height)), orientation), orientation);
    }

    /// <summary>A JPEG can be decoded at some eighths of its size, which saves most of the memory.</summary>
    static SKBitmap Decode(SKCodec codec, float leastScale)
    {
        var size = codec.GetScaledDimensions(MathF.Ceiling(leastScale * 8) / 8);
        using var colours = SKColorSpace.CreateSrgb();
        var layout = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul, colours);
        var bitmap = new SKBitmap();
        if (bitmap.TryAllocPixels(layout) && codec.GetPixels(layout, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;

        bitmap.Dispose();
        throw new InvalidDataException("it is cut short or damaged");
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
