/*
 * Makes textures from content files: PNG and JPG are decoded, SVG is drawn into a bitmap. Both
 * importers go through ReadAgainLater, which reads once at import and gives the texture a way to
 * repeat the same reading. Unreadable input throws InvalidDataException.
 */
using SkiaSharp;
using Svg.Skia;

namespace Engine;

/// <summary>Reads the content's pictures. A drawing gets as many pixels as its width and height say.</summary>
static class PictureImporter
{
    const int LongestSide = 4096;

    [Importer(".png", ".jpg")]
    static Texture ImportPixels(ContentFile file) => ReadAgainLater(file, Decode);

    [Importer(".svg")]
    static Texture ImportDrawing(ContentFile file) => ReadAgainLater(file, Rasterise);

    /// <summary>Content stays as it was read, so its pictures need not stay in memory once they are drawn.</summary>
    static Texture ReadAgainLater(ContentFile file, Func<ContentFile, Texture> read)
    {
        var texture = read(file);
        // The callback holds the file and not its bytes, so each later reading opens the file
        // anew.
        texture.CanReadAgain(() => read(file));
        return texture;
    }

    static Texture Decode(ContentFile file)
    {
        using var stream = file.Open();
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return Texture.Decode(bytes.ToArray()) ?? throw new InvalidDataException("this is no readable picture");
    }

    static Texture Rasterise(ContentFile file)
    {
        using var stream = file.Open();
        return Rasterise(stream);
    }

    public static Texture Rasterise(Stream stream)
    {
        using var drawing = new SKSvg();
        var picture = drawing.Load(stream) ?? throw new InvalidDataException("this is no readable drawing");
        var size = picture.CullRect.Size.ToSizeI();
        // Checked before the bitmap is allocated, which at four bytes a pixel takes up to 4096 ×
        // 4096 × 4 bytes, or 64 MiB.
        if (size is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide })
            throw new InvalidDataException($"a drawing needs a width and a height of 1 to {LongestSide}");

        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        // What the drawing leaves bare stays transparent.
        canvas.Clear();
        canvas.DrawPicture(picture);
        return Texture.From(bitmap);
    }
}
