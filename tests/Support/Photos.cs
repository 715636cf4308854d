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
        byte[] exif =
        [
            0xff, 0xe1, 0, 34, .. "Exif\0\0MM\0*"u8, 0, 0, 0, 8,
            0, 1, 0x01, 0x12, 0, 3, 0, 0, 0, 1, 0, orientation, 0, 0, 0, 0, 0, 0,
        ];
        return [.. plain[..2], .. exif, .. plain[2..]];
    }

    public static string Put(this ScratchFolder folder, byte[] bytes)
    {
        string path = Path.Combine(folder.Path, $"{Guid.NewGuid()}.jpg");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    static byte[] Encode(int width, int height, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Blue);
        bitmap.Erase(SKColors.Red, new(0, 0, width / 2, height / 2));
        using var data = bitmap.Encode(format, 90);
        return data.ToArray();
    }
}
