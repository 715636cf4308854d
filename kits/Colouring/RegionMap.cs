using System.Runtime.CompilerServices;

namespace Kits.Colouring;

/// <summary>The region of every pixel of a drawing. Regions meet under the lines, so paint leaves no pale seam.</summary>
public sealed class RegionMap
{
    /// <summary>A pixel with less green than this is part of a line.</summary>
    const byte LineDarkness = 150;

    /// <summary>In pixels. Smaller gaps, as in the corner between two lines, go to their neighbours.</summary>
    const int SmallestRegion = 24;

    const ushort None = 0, Speck = ushort.MaxValue;

    readonly ushort[] regions;
    readonly int width;

    // Both loops run once for each page, before the runtime would get round to optimising them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public RegionMap(Texture outline)
    {
        byte[] pixels = outline.Pixels;
        width = outline.Width;
        regions = new ushort[width * outline.Height];
        int[] queue = new int[regions.Length];

        int found = 0;
        for (int pixel = 0; pixel < regions.Length && Count < Speck - 1; pixel++)
        {
            if (!IsOpen(pixel, pixels))
                continue;

            (regions[pixel], queue[found]) = ((ushort)(Count + 1), pixel);
            int end = Spread(queue, found, found + 1, pixels);
            if (end - found >= SmallestRegion)
                (found, Count) = (end, Count + 1);
            else
                foreach (int tiny in queue.AsSpan(found..end))
                    regions[tiny] = Speck;
        }
        Spread(queue, 0, found, lines: null);
    }

    public int Count { get; }

    /// <summary>Counted from the top left, as a picture's memory is.</summary>
    public int this[int x, int y] => regions[y * width + x];

    bool IsOpen(int pixel, byte[] drawing) => regions[pixel] == None && drawing[pixel * 4 + 1] >= LineDarkness;

    /// <summary>Lets the queued pixels pass their region on, nearest first. Returns the queue's new end.</summary>
    /// <param name="lines">The drawing whose lines stop them; without one, they take whatever has no region.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int Spread(int[] queue, int next, int end, byte[]? lines)
    {
        for (; next < end; next++)
        {
            int from = queue[next], x = from % width;
            ReadOnlySpan<int> neighbours = [x > 0 ? from - 1 : -1, x < width - 1 ? from + 1 : -1, from - width, from + width];
            foreach (int to in neighbours)
                if ((uint)to < regions.Length && (lines is null ? regions[to] is None or Speck : IsOpen(to, lines)))
                    (regions[to], queue[end++]) = (regions[from], to);
        }
        return end;
    }
}
