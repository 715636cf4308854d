using System.Text;
using SkiaSharp;

namespace Engine;

/// <summary>
/// The one typeface. Its letters are added to an atlas as they are first used, as distances to their outline, which keeps
/// them sharp at any size.
/// </summary>
public static class Font
{
    public const int AtlasSize = 1024;

    /// <summary>In ems: how far the distances reach to either side of an outline.</summary>
    public const float Spread = (float)Padding / PixelsPerEm;

    const int PixelsPerEm = 48, Padding = 8;

    static readonly SKFont Face = new(OpenTypeface(), PixelsPerEm) { Hinting = SKFontHinting.None, LinearMetrics = true };
    static readonly Dictionary<Rune, Glyph> Glyphs = [];
    static readonly byte[] Atlas = new byte[AtlasSize * AtlasSize];
    static int shelfX, shelfY, shelfHeight;

    /// <summary>One byte a pixel, the bottom row first; 128 lies on an outline and more is inside.</summary>
    public static ReadOnlySpan<byte> UsedRows => Atlas.AsSpan(0, (shelfY + shelfHeight) * AtlasSize);

    /// <summary>Grows whenever the atlas changes.</summary>
    public static int Revision => Glyphs.Count;

    internal static Glyph GlyphOf(Rune character)
    {
        if (!Glyphs.TryGetValue(character, out var glyph))
            Glyphs[character] = glyph = character.Value == '\t' ? GlyphOf(new Rune(' '))
                : Rune.IsControl(character) ? default
                : Draw(character);
        return glyph;
    }

    /// <summary>In ems.</summary>
    public static float WidthOf(ReadOnlySpan<char> characters)
    {
        float width = 0;
        foreach (var character in characters.EnumerateRunes())
            width += GlyphOf(character).Advance;
        return width;
    }

    public static SKTypeface OpenTypeface()
    {
        using var file = typeof(Font).Assembly.GetManifestResourceStream("OpenSans-Bold.ttf")!;
        using var data = SKData.Create(file);
        return SKTypeface.FromData(data);
    }

    static Glyph Draw(Rune character)
    {
        ushort index = Face.GetGlyph(character.Value);
        float advance = Face.MeasureText([index]) / PixelsPerEm;
        using var outline = Face.GetGlyphPath(index);
        if (outline is null || outline.IsEmpty)
            return new(advance, default, default);

        var box = SKRectI.Inflate(SKRectI.Ceiling(outline.Bounds, outwards: true), Padding, Padding);
        if (shelfX + box.Width > AtlasSize)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (shelfY + box.Height > AtlasSize)
            return Glyphs.GetValueOrDefault(new Rune('?'), new(advance, default, default));

        DistanceField.Write(outline, box, Padding, Atlas.AsSpan(shelfY * AtlasSize + shelfX), AtlasSize);
        var glyph = new Glyph(advance, Scaled(box.Left, -box.Bottom, PixelsPerEm), Scaled(shelfX, shelfY, AtlasSize));
        (shelfX, shelfHeight) = (shelfX + box.Width, Math.Max(shelfHeight, box.Height));
        return glyph;

        Rect Scaled(int x, int y, float unit) => new(x / unit, y / unit, box.Width / unit, box.Height / unit);
    }
}

/// <summary>A letter's width and its box from the pen, in ems, and its place in the atlas.</summary>
readonly record struct Glyph(float Advance, Rect Box, Rect Place);
