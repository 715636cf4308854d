using System.Buffers.Binary;

namespace Kits.ImagePicker;

/// <summary>What a PNG file says of itself in its first bytes, read before any decoder sees it.</summary>
readonly record struct PngHeader(long Width, long Height, int BytesPerPixel, bool Interlaced)
{
    public const int Length = 29;

    /// <summary>The decoder refuses longer sides.</summary>
    const long LongestSide = 1_000_000;

    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];

    public long Pixels => Width * Height;

    public bool IsDecodable => Width <= LongestSide && Height <= LongestSide;

    /// <summary>An interlaced picture's rows come in seven passes, so the decoder first unpacks them all.</summary>
    public long BufferedBytes => Interlaced ? Pixels * BytesPerPixel : 0;

    /// <summary>Null for a file that does not begin as a PNG does.</summary>
    public static PngHeader? Read(ReadOnlySpan<byte> start)
    {
        if (start.Length < Length || !start.StartsWith(Signature) || !start[12..16].SequenceEqual("IHDR"u8))
            return null;

        // Grey, -, colour, palette, grey with alpha, -, colour with alpha; 16-bit channels take two bytes.
        int channels = start[25] switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };
        return new(
            BinaryPrimitives.ReadUInt32BigEndian(start[16..]),
            BinaryPrimitives.ReadUInt32BigEndian(start[20..]),
            channels * Math.Max(1, start[24] / 8),
            start[28] == 1);
    }
}
