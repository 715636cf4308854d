using System.Runtime.InteropServices;
using Kits.Colouring;

namespace Tests;

public class RegionMapTests
{
    /// <param name="noisy">Open pixels of random light colours: more pairs of region and ink than the map can number.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryPixelKeepsItsInkAndTheLineBetweenTwoHalvesParts(bool noisy)
    {
        using var world = new TestWorld("");
        var random = new Random(7);
        var outline = new Texture(400, 200);
        var drawn = MemoryMarshal.Cast<byte, uint>(outline.Pixels.AsSpan());
        for (int pixel = 0; pixel < drawn.Length; pixel++)
        {
            bool line = pixel % 400 is >= 197 and < 203;
            Span<byte> colour = line ? [59, (byte)(51 + pixel % 7), 85, 255]
                : noisy ? [(byte)random.Next(256), (byte)random.Next(150, 256), (byte)random.Next(256), 255]
                : [255, 255, 255, 255];
            drawn[pixel] = MemoryMarshal.Read<uint>(colour);
        }

        var map = new RegionMap(outline);

        Assert.Equal(2, map.Count);
        Assert.Equal(map[0, 0], map[190, 199]);
        Assert.NotEqual(map[196, 100], map[203, 100]);
        for (int pixel = 0; pixel < drawn.Length; pixel++)
            Assert.Equal(drawn[pixel], map.InkAt(pixel));

        // The next map works in the space that this one left.
        var again = new RegionMap(outline);
        Assert.True(Enumerable.Range(0, drawn.Length).All(pixel => again[pixel % 400, pixel / 400] == map[pixel % 400, pixel / 400]));
    }
}
