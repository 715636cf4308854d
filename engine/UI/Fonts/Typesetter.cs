/*
 * Lays text out in ems, so its size matters only when painting. Set takes the world's shared
 * Typesetter, has Read turn the string into coloured letters and BreakLines cut these into index
 * ranges, which Paint walks. A caller must finish with the result before the next Set, but until
 * then may call BreakLines again for another width, since the letters are kept.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>Breaks one text at a time into lines, and paints it. Lengths are in ems.</summary>
sealed class Typesetter : WorldService
{
    const float LineHeight = 1.25f, Baseline = 0.98f, Tolerance = 1e-3f;

    readonly List<Letter> letters = [];
    readonly List<(int Start, int End, float Width)> lines = [];
    readonly Stack<Colour> colours = [];
    bool brokeAWord;

    public Vector2 Extent { get; private set; }

    /// <summary>The result holds until the next call.</summary>
    public static Typesetter Set(string text, bool markup, float wrapWidth)
    {
        var setter = World.Service<Typesetter>();
        setter.Read(text, markup);
        setter.BreakLines(wrapWidth);
        return setter;
    }

    /// <summary>The blank above and below the letters may stick out.</summary>
    public bool FitsIn(Vector2 room) => !brokeAWord && Extent.X <= room.X + Tolerance && Extent.Y - (LineHeight - 1) <= room.Y;

    public void BreakLines(float wrapWidth)
    {
        lines.Clear();
        (brokeAWord, Extent) = (false, Vector2.Zero);
        int start = 0, lastSpace = -1;
        float width = 0;
        for (int i = 0; i < letters.Count; i++)
        {
            int code = letters[i].Code;
            lastSpace = code == ' ' ? i : lastSpace;
            width += letters[i].Glyph.Advance;
            // A line's first letter stays even if it is too wide; otherwise the loop would come
            // back to it for ever.
            if (code != '\n' && (width <= wrapWidth + Tolerance || i == start))
                continue;

            // Breaks at the newline or the last space, which neither line keeps. A lastSpace
            // before start is no use to this line, so the word is cut at i. With letters 1 em wide
            // and a wrap width of 3, "ab cd" overflows at c, adds 0 to 2 and restarts at 3; "abcd"
            // overflows at d, adds 0 to 3 and restarts at 3.
            int gap = code == '\n' ? i : lastSpace;
            brokeAWord |= gap < start;
            AddLine(start, gap < start ? i : gap);
            start = gap < start ? i : gap + 1;
            (i, width) = (start - 1, 0);
        }
        // Runs for empty text too, so there is at least one line.
        AddLine(start, letters.Count);
    }

    /// <summary>With an outline width, paints the letters that much fatter and all in the one colour.</summary>
    public void Paint(Painter painter, Rect area, Alignment align, float size, Colour colour, float outline = 0)
    {
        var side = align.Direction();
        // In an area 100 high, words 40 high start 50, 20 or -10 above the centre for top, middle
        // and bottom.
        float top = area.Centre.Y + (side.Y * (area.Height - Extent.Y * size) + Extent.Y * size) / 2;
        foreach (var (start, end, width) in lines)
        {
            var pen = new Vector2(area.X + (side.X + 1) / 2 * (area.Width - width * size), top - Baseline * size);
            foreach (var letter in CollectionsMarshal.AsSpan(letters)[start..end])
            {
                // Tagged words keep their own colour but fade with the text's alpha.
                var shade = outline == 0 && letter.Colour is { } own ? own with { A = own.A * colour.A } : colour;
                painter.Letter(letter.Glyph, pen, size, shade, outline);
                pen.X += letter.Glyph.Advance * size;
            }
            top -= LineHeight * size;
        }
    }

    void AddLine(int start, int end)
    {
        float width = 0;
        for (int i = start; i < end; i++)
            width += letters[i].Glyph.Advance;
        lines.Add((start, end, width));
        Extent = new(Math.Max(Extent.X, width), lines.Count * LineHeight);
    }

    void Read(ReadOnlySpan<char> text, bool markup)
    {
        letters.Clear();
        colours.Clear();
        while (!text.IsEmpty)
        {
            // A tag that TakeTag refuses, such as a closing one with no colour open, is read as
            // plain letters.
            if (markup && text[0] == '<' && text.IndexOf('>') is > 0 and var close && TakeTag(text[1..close]))
            {
                text = text[(close + 1)..];
                continue;
            }
            // An unpaired surrogate becomes the replacement character and still has a length, so
            // the loop moves on.
            Rune.DecodeFromUtf16(text, out var rune, out int length);
            letters.Add(new(rune.Value, Font.GlyphOf(rune), colours.Count > 0 ? colours.Peek() : null));
            text = text[length..];
        }
    }

    bool TakeTag(ReadOnlySpan<char> tag)
    {
        const string Opening = "color=";
        if (tag is "/color")
            return colours.TryPop(out _);
        if (!tag.StartsWith(Opening) || !Colour.TryParseHex(HexOf(tag[Opening.Length..]), out var colour))
            return false;

        colours.Push(colour);
        return true;
    }

    static ReadOnlySpan<char> HexOf(ReadOnlySpan<char> name) => name switch
    {
        ['#', ..] => name,
        "gray" or "grey" => "999999",
        "red" => "ff0000",
        "green" => "008000",
        "yellow" => "ffff00",
        _ => World.Current.Content.Palette.GetValueOrDefault(name.ToString(), ""),
    };

    readonly record struct Letter(int Code, Glyph Glyph, Colour? Colour);
}
