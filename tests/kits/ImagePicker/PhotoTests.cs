/*
 * Writes generated JPEG and PNG files to a scratch folder and has Photo.Read turn, shrink or
 * refuse them. The refusals cover files that are damaged as well as headers that claim more than
 * the reader will take on.
 */
using Kits.ImagePicker;
using Workbench;

namespace Tests;

public sealed class PhotoTests : IDisposable
{
    readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The stored picture is 64 by 32. Orientations 5 to 8 swap the sides, hence the width of 32.
    /// </summary>
    [Theory]
    [InlineData(1, 64, "top left")]
    [InlineData(2, 64, "top right")]
    [InlineData(3, 64, "bottom right")]
    [InlineData(4, 64, "bottom left")]
    [InlineData(5, 32, "top left")]
    [InlineData(6, 32, "top right")]
    [InlineData(7, 32, "bottom right")]
    [InlineData(8, 32, "bottom left")]
    public void APhotoIsTurnedUpright(byte orientation, int width, string redCorner)
    {
        var picture = Photo.Read(folder.Put(Photos.Jpeg(64, 32, orientation))).Picture;

        Assert.Equal(width, picture.Width);
        // Rows count from the bottom, so the top is at the greater y. The sample lies two pixels
        // in from the edges.
        var (x, y) = (redCorner.EndsWith("left") ? 2 : picture.Width - 3, redCorner.StartsWith("top") ? picture.Height - 3 : 2);
        Near.Equal(Colour.Red, picture.GetPixel(x, y), within: 0.1f);
    }

    [Fact]
    public void OnlyALargePhotoIsScaledDown()
    {
        // Turned upright this is 3000 by 4000. The longer side becomes 2048 and the other 3000 *
        // 2048 / 4000 = 1536.
        Assert.Equal(new(1536, 2048), Photo.Read(folder.Put(Photos.Jpeg(4000, 3000, orientation: 6))).Picture.Size);
        // The height would shrink to less than half a pixel and is held at 1.
        Assert.Equal(new(2048, 1), Photo.Read(folder.Put(Photos.Png(9000, 2))).Picture.Size);
        Assert.Equal(new(300, 200), Photo.Read(folder.Put(Photos.Png(300, 200))).Picture.Size);
    }

    [Fact]
    public void BadFilesAreRefusedWithTheirReason()
    {
        byte[] jpeg = Photos.Jpeg(800, 600), png = Photos.Png(800, 600), enormous = [.. jpeg], progressive = [.. jpeg];
        // The bytes ff c0 open a baseline JPEG frame; height and width follow from the fifth byte
        // on. Filling them with f0 gives 0xf0f0 = 61680. The other copy becomes a progressive
        // frame (c2) of 7968 by 8024.
        int frameAt = jpeg.AsSpan().IndexOf([(byte)0xff, (byte)0xc0]);
        enormous.AsSpan(frameAt + 5, 4).Fill(0xf0);
        (progressive[frameAt + 1], progressive[frameAt + 5], progressive[frameAt + 7]) = (0xc2, 0x1f, 0x1f);
        (string Path, string Reason)[] files =
        [
            (folder.Path, "missing"),
            (folder.Put([]), "empty"),
            (folder.Put([.. "Dear Pebblo, this is a letter and no picture."u8]), "no PNG or JPEG"),
            (folder.Put(jpeg[..(jpeg.Length / 2)]), "cut short"),
            (folder.Put(png[..(png.Length / 2)]), "cut short"),
            (folder.Put(enormous), "claims 61680 by 61680"),
            (folder.Put(progressive), "would take"),
            (folder.Put(Photos.PngStart(64_000_000, 1)), "claims 64000000 by 1"),
            (folder.Put(Photos.PngStart(8000, 8000)), "would take 244 MB"),
            (folder.Put(Photos.PngStart(4000, 3000, interlaced: true)), "would take 80 MB"),
            (folder.Put(Photos.PngStart(4000, 3000)), "cut short"),
        ];

        // 8000 * 8000 pixels of 4 bytes make 244 MB. The size 4000 by 3000 is refused for its
        // memory only when interlaced; otherwise reading goes on until the data runs out.
        Assert.All(files, file =>
            Assert.Contains(file.Reason, Assert.Throws<InvalidDataException>(() => Photo.Read(file.Path)).Message));
    }
}
