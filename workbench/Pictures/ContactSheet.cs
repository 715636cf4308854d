/*
 * Lays pictures out row by row on one white bitmap, cropping each to its cell and writing its
 * caption over the top left corner; a separate method writes a texture to disk as PNG.
 */
using SkiaSharp;

namespace Workbench;

/// <summary>Several pictures in a grid, each with its caption.</summary>
static class ContactSheet
{
    public static void Save(Texture picture, string path)
    {
        // The path is made full first, because a bare file name has an empty folder name, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        picture.EncodePng(file);
    }

    /// <summary>The middle of each picture fills its cell.</summary>
    public static Texture Of(IReadOnlyList<(string Caption, Texture Picture)> pictures, int columns, SKSizeI cell)
    {
        const int Gap = 4;
        // Rounds up, so 7 pictures in 3 columns take 3 rows.
        int rows = (pictures.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * (cell.Width + Gap) - Gap, rows * (cell.Height + Gap) - Gap);
        using var canvas = new SKCanvas(sheet);
        using var typeface = Font.OpenTypeface();
        using var font = new SKFont(typeface, 15);
        using var ink = new SKPaint { Color = new SKColor(0x3b, 0x33, 0x55), IsAntialias = true };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        canvas.Clear(SKColors.White);
        foreach (var (index, (caption, picture)) in pictures.Index())
        {
            var layout = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var image = SKImage.FromPixelCopy(layout, picture.Pixels);
            // With 3 columns, index 4 lands in column 1 of row 1.
            var corner = new SKPoint(index % columns * (cell.Width + Gap), index / columns * (cell.Height + Gap));
            var place = SKRect.Create(corner, cell);
            // The source is the largest centred rectangle of the cell's proportions: a square cell
            // takes the middle 900 x 900 of a 1600 x 900 picture.
            canvas.DrawImage(image, layout.Rect.AspectFit(cell), place, smooth);
            canvas.DrawText(caption, place.Left + 8, place.Top + 20, SKTextAlign.Left, font, ink);
        }
        return Texture.From(sheet);
    }
}
