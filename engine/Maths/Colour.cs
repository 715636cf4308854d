/*
 * Holds a colour as four floats and does its arithmetic through Vector4, so opacity is multiplied
 * and blended like the other channels. Results are not clamped until ToBytes packs them. Content
 * comes in through Read, which takes a list of numbers, or a word that it looks up in the palette
 * and hands to TryParseHex.
 */
using System.Globalization;

namespace Engine;

/// <summary>A colour as the screen shows it, with its opacity; each channel from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1) : IContentValue<Colour>
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    public static Colour Grey => new(0.5f, 0.5f, 0.5f);
    public static Colour Clear => new(0, 0, 0, 0);
    public static Colour Red => new(1, 0, 0);
    public static Colour Green => new(0, 1, 0);
    public static Colour Blue => new(0, 0, 1);

    public static Colour operator *(Colour a, Colour b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>Scales all four channels.</summary>
    public static Colour operator *(Colour colour, float factor) => FromVector(colour.ToVector() * factor);

    public static Colour Lerp(Colour from, Colour to, float amount) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(amount)));

    public static Colour FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>A byte a channel, red lowest.</summary>
    public uint ToBytes()
    {
        // Clamping first keeps a channel from spilling into its neighbour's bits. The added half
        // makes the cast round to nearest: 0.5 gives 127.5 + 0.5 = 128.
        var scaled = Vector4.Clamp(ToVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)scaled.X | (uint)scaled.Y << 8 | (uint)scaled.Z << 16 | (uint)scaled.W << 24;
    }

    /// <summary>Reads <c>rrggbb</c> or <c>rrggbbaa</c>, with or without a leading <c>#</c>.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Colour colour)
    {
        text = text.TrimStart('#');
        colour = default;
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;

        // Six digits gain a full opacity byte, so both lengths unpack alike with red on top:
        // ff8000 becomes ff8000ff.
        if (text.Length == 6)
            bits = bits << 8 | 0xff;
        colour = FromVector(new Vector4(bits >> 24, bits >> 16 & 0xff, bits >> 8 & 0xff, bits & 0xff) / 255);
        return true;
    }

    /// <summary>In content: a palette name or hex digits, either followed by an opacity, or three or four numbers.</summary>
    public static Colour Read(ContentNode node, ContentReader reader)
    {
        if (node.IsList)
        {
            float[] channels = node.Numbers(node.Items.Count == 3 ? 3 : 4);
            return new(channels[0], channels[1], channels[2], channels.Length == 4 ? channels[3] : 1);
        }

        string[] words = node.Text.Split(' ', 2);
        // A word that the palette lacks stands for itself, so plain hex digits reach the parser,
        // while a palette name wins over hex of the same spelling.
        if (!TryParseHex(reader.Library.Palette.GetValueOrDefault(words[0], words[0]), out var colour))
            throw node.Mistake($"'{node.Text}' is not a colour");
        if (words.Length == 1)
            return colour;
        // Replaces the opacity that the hex digits gave: ff000080 followed by 0.25 ends at 0.25.
        return float.TryParse(words[1], out float opacity)
            ? colour with { A = opacity }
            : throw node.Mistake($"'{words[1]}' is not an opacity");
    }
}
