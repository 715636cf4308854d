/*
 * Makes picture bytes in memory for tests, and Put writes them to a scratch folder. Whole pictures
 * come from SkiaSharp through Encode; the orientation tag and the unfinished PNG are put together
 * by hand, with lengths and checksums that must match their bytes.
 */
using System.IO.Compression;
using SkiaSharp;
using Workbench;

namespace Tests;

/// <summary>Picture files as a camera would write them: blue, with a red top left quarter.</summary>
public static class Photos
{
    public static byte[] Png(int width, int height) => Encode(width, height, SKEncodedImageFormat.Png);

    /// <param name="orientation">As cameras count it: 1 is upright.</param>
    public static byte[] Jpeg(int width, int height, byte orientation = 1)
    {
        byte[] plain = Encode(width, height, SKEncodedImageFormat.Jpeg);
        // The 34 counts everything after the two marker bytes: 2 for the length itself, 10 for the
        // text, 4 for the offset and 18 for a directory with one entry, the orientation. Adding an
        // entry means raising it.
        byte[] exif =
        [
            0xff, 0xe1, 0, 34, .. "Exif\0\0MM\0*"u8, 0, 0, 0, 8,
            0, 1, 0x01, 0x12, 0, 3, 0, 0, 0, 1, 0, orientation, 0, 0, 0, 0, 0, 0,
        ];
        // A JPEG opens with a two-byte start marker, and the Exif segment has to follow it
        // directly.
        return [.. plain[..2], .. exif, .. plain[2..]];
    }

    /// <summary>The start of an opaque colour PNG: enough for a decoder to say what it is, cut short before its pixels.</summary>
    public static byte[] PngStart(uint width, uint height, bool interlaced = false)
    {
        byte[] header = [.. "IHDR"u8, .. BigEndian(width), .. BigEndian(height), 8, 2, 0, 0, interlaced ? (byte)1 : (byte)0];
        var pixels = new MemoryStream();
        // The stream must be disposed before the bytes are taken, or the end of the compressed
        // data would be missing.
        using (var packed = new ZLibStream(pixels, CompressionLevel.Optimal, leaveOpen: true))
            packed.Write(new byte[64]);
        byte[] data = [.. "IDAT"u8, .. pixels.ToArray()];
        return [0x89, .. "PNG"u8, 0x0d, 0x0a, 0x1a, 0x0a, .. Chunk(header), .. Chunk(data)];
    }

    /// <summary>
    /// The name ends in .jpg whatever the bytes are, PNG included.
    /// </summary>
    public static string Put(this ScratchFolder folder, byte[] bytes)
    {
        string path = Path.Combine(folder.Path, $"{Guid.NewGuid()}.jpg");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    static byte[] BigEndian(uint number) => [(byte)(number >> 24), (byte)(number >> 16), (byte)(number >> 8), (byte)number];

    /// <summary>
    /// The length leaves out the four type bytes but the checksum covers them: the 17 bytes of the
    /// header give a length of 13.
    /// </summary>
    static byte[] Chunk(byte[] typeAndData) =>
        [.. BigEndian((uint)typeAndData.Length - 4), .. typeAndData, .. BigEndian(Crc(typeAndData))];

    /// <summary>
    /// The CRC-32 that PNG prescribes, worked bit by bit: it starts with all bits set and is
    /// inverted at the end.
    /// </summary>
    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint crc = uint.MaxValue;
        foreach (byte next in bytes)
        {
            crc ^= next;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 1) == 0 ? crc >> 1 : crc >> 1 ^ 0xEDB88320;
        }
        return ~crc;
    }

    static byte[] Encode(int width, int height, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Blue);
        // Halves round down, so a width of 5 has 2 red columns.
        bitmap.Erase(SKColors.Red, new(0, 0, width / 2, height / 2));
        using var data = bitmap.Encode(format, 90);
        return data.ToArray();
    }
}
