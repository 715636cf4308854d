using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kits.Colouring;

/// <summary>
/// The region of every pixel of a drawing, and the ink that lies on it. Regions meet under the lines, so paint leaves no pale
/// seam. Once it is made, the drawing's own pixels are no longer needed.
/// </summary>
public sealed class RegionMap
{
    /// <summary>A pixel with less green than this is part of a line.</summary>
    const byte LineDarkness = 150;

    /// <summary>In pixels. Smaller gaps, as in the corner between two lines, go to their neighbours.</summary>
    const int SmallestRegion = 24;

    const ushort None = 0, Speck = ushort.MaxValue;

    /// <summary>
    /// For each pixel, which of <see cref="kinds"/> it is: a page has few regions and few shades of ink, so few pairs of them.
    /// For a drawing with too many, it is the region itself, and <see cref="inks"/> holds every pixel's ink.
    /// </summary>
    readonly ushort[] cells;
    readonly (ushort Region, uint Ink)[] kinds = [];
    readonly uint[]? inks;
    readonly int width;

    // Both loops run once for each page, before the runtime would get round to optimising them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public RegionMap(Texture outline)
    {
        var pixels = outline.PixelsToCopy;
        width = outline.Width;
        cells = new ushort[width * outline.Height];
        int[] queue = TakeQueue(cells.Length);

        int found = 0;
        for (int pixel = 0; pixel < cells.Length && Count < Speck - 1; pixel++)
        {
            if (!IsOpen(pixel, pixels))
                continue;

            (cells[pixel], queue[found]) = ((ushort)(Count + 1), pixel);
            int end = Spread(queue, found, found + 1, pixels);
            if (end - found >= SmallestRegion)
                (found, Count) = (end, Count + 1);
            else
                foreach (int tiny in queue.AsSpan(found..end))
                    cells[tiny] = Speck;
        }
        Spread(queue, 0, found, lines: default);
        spareQueue = new(queue);

        var ink = MemoryMarshal.Cast<byte, uint>(pixels);
        if (TryPairWithInk(ink) is { } pairs)
            kinds = pairs;
        else
            inks = ink.ToArray();
    }

    public int Count { get; }

    /// <summary>
    /// The working space of the last map, for the next: a page's worth for each page would otherwise lie uncollected while the
    /// rest of a scene is read. Every place in it is written before it is read.
    /// </summary>
    static WeakReference<int[]>? spareQueue;

    static int[] TakeQueue(int length) =>
        Interlocked.Exchange(ref spareQueue, null) is { } spare && spare.TryGetTarget(out var queue) && queue.Length >= length
            ? queue
            : new int[length];

    /// <summary>Counted from the top left, as a picture's memory is.</summary>
    public int this[int x, int y] => RegionOf(y * width + x);

    /// <summary>The drawing's pixel, counted as <see cref="this[int, int]"/> counts, with its four channels in memory order.</summary>
    public uint InkAt(int pixel) => inks?[pixel] ?? kinds[cells[pixel]].Ink;

    int RegionOf(int pixel) => inks is null ? kinds[cells[pixel]].Region : cells[pixel];

    bool IsOpen(int pixel, ReadOnlySpan<byte> drawing) => Takes(cells, pixel, drawing);

    /// <summary>Lets the queued pixels pass their region on, nearest first. Returns the queue's new end.</summary>
    /// <param name="lines">The drawing whose lines stop them; without one, they take whatever has no region.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int Spread(int[] queue, int next, int end, ReadOnlySpan<byte> lines)
    {
        var cells = this.cells;
        int lastRowStart = cells.Length - width;
        ulong column = ulong.MaxValue / (uint)width + 1;
        for (; next < end; next++)
        {
            int from = queue[next];
            var (region, x) = (cells[from], ColumnOf(from, column));
            if (x > 0 && Takes(cells, from - 1, lines))
                (cells[from - 1], queue[end++]) = (region, from - 1);
            if (x < width - 1 && Takes(cells, from + 1, lines))
                (cells[from + 1], queue[end++]) = (region, from + 1);
            if (from >= width && Takes(cells, from - width, lines))
                (cells[from - width], queue[end++]) = (region, from - width);
            if (from < lastRowStart && Takes(cells, from + width, lines))
                (cells[from + width], queue[end++]) = (region, from + width);
        }
        return end;
    }

    /// <summary>A pixel's x without a division, which would be most of the time that a pixel takes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int ColumnOf(int pixel, ulong column) => (int)((((column * (uint)pixel) >> 32) + 1) * (uint)width >> 32);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Takes(ushort[] cells, int pixel, ReadOnlySpan<byte> lines) => lines.IsEmpty
        ? cells[pixel] is None or Speck
        : cells[pixel] == None && lines[pixel * 4 + 1] >= LineDarkness;

    /// <summary>Turns each pixel's region into the number of its pair of region and ink; null, as it was, if they are too many.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    (ushort, uint)[]? TryPairWithInk(ReadOnlySpan<uint> ink)
    {
        var numbers = new Dictionary<(ushort, uint), ushort>();
        var pairs = new List<(ushort, uint)>();
        (ushort, uint) last = default;
        ushort lastNumber = 0;
        for (int pixel = 0; pixel < cells.Length; pixel++)
        {
            var pair = (cells[pixel], ink[pixel]);
            if (pairs.Count == 0 || pair != last)
            {
                if (!numbers.TryGetValue(pair, out lastNumber))
                {
                    if (pairs.Count > ushort.MaxValue)
                    {
                        for (int back = 0; back < pixel; back++)
                            cells[back] = pairs[cells[back]].Item1;
                        return null;
                    }
                    numbers[pair] = lastNumber = (ushort)pairs.Count;
                    pairs.Add(pair);
                }
                last = pair;
            }
            cells[pixel] = lastNumber;
        }
        return [.. pairs];
    }
}
