using System.Buffers.Binary;

namespace Kits.ImagePicker;

/// <summary>What a JPEG file says of its frame, read before any decoder sees it.</summary>
/// <param name="BufferedBytes">
/// What the decoder holds besides the picture. A progressive picture comes in passes, so all of its coefficients are kept until
/// the last one.
/// </param>
readonly record struct JpegHeader(long BufferedBytes)
{
    /// <summary>Null for a file that does not begin as a JPEG does, or whose frame header cannot be found.</summary>
    public static JpegHeader? Read(Stream file)
    {
        Span<byte> marker = stackalloc byte[4];
        if (!Next(file, marker[..2]) || marker[0] != 0xff || marker[1] != 0xd8)
            return null;

        // A segment is FF, its kind and a length that counts itself; the frame header comes before the first scan.
        while (Next(file, marker) && marker[0] == 0xff && marker[1] is not (0xd9 or 0xda))
        {
            int length = BinaryPrimitives.ReadUInt16BigEndian(marker[2..]) - 2;
            if (marker[1] is >= 0xc0 and <= 0xcf and not (0xc4 or 0xc8 or 0xcc))
                return Frame(file, length, progressive: marker[1] is 0xc2 or 0xc6 or 0xca or 0xce);
            if (length < 0)
                return null;
            file.Seek(length, SeekOrigin.Current);
        }
        return null;
    }

    static JpegHeader? Frame(Stream file, int length, bool progressive)
    {
        byte[] frame = new byte[Math.Clamp(length, 0, 6 + 3 * 255)];
        if (!Next(file, frame) || frame.Length < 6 || frame[5] == 0 || frame.Length < 6 + 3 * frame[5])
            return null;

        int height = BinaryPrimitives.ReadUInt16BigEndian(frame.AsSpan(1));
        int width = BinaryPrimitives.ReadUInt16BigEndian(frame.AsSpan(3));
        int[] across = [.. Enumerable.Range(0, frame[5]).Select(component => frame[7 + 3 * component] >> 4)];
        int[] down = [.. Enumerable.Range(0, frame[5]).Select(component => frame[7 + 3 * component] & 15)];

        // Each component in blocks of 8 by 8 coefficients of two bytes, fewer where it is sampled less often.
        static long Blocks(int side, int factor, int most) => ((long)side * factor / Math.Max(1, most) + 7) / 8;
        long blocks = 0;
        for (int component = 0; component < across.Length; component++)
            blocks += Blocks(width, across[component], across.Max()) * Blocks(height, down[component], down.Max());
        return new(progressive ? blocks * 64 * 2 : 0);
    }

    static bool Next(Stream file, Span<byte> into) =>
        file.ReadAtLeast(into, into.Length, throwOnEndOfStream: false) == into.Length;
}
