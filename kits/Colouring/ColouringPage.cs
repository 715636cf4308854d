namespace Kits.Colouring;

/// <summary>A drawing to colour in: dark lines on opaque white. Whatever its lines enclose is a region.</summary>
public sealed class ColouringPage : Asset
{
    static readonly SemaphoreSlim OneAtATime = new(1);

    Task<RegionMap>? regions;

    /// <summary>Names the file that holds its colouring, so it is never changed.</summary>
    [Designer(Required = true)] public string Id { get; private set; } = "";

    [Designer(Required = true)] public Texture Outline { get; private set; } = null!;

    /// <summary>Waits for the map if it is still being made, and makes it if it was not begun.</summary>
    public RegionMap Regions => (regions ??= Task.FromResult(MapOf(Outline))).GetAwaiter().GetResult();

    /// <summary>
    /// Begins the map on another thread, unless it is made or under way; one at a time, so that memory holds only one map's
    /// working space.
    /// </summary>
    public void PrepareRegions()
    {
        if (regions is not null || Outline is not { } outline)
            return;

        regions = Task.Run(async () =>
        {
            await OneAtATime.WaitAsync();
            try
            {
                return MapOf(outline);
            }
            finally
            {
                OneAtATime.Release();
            }
        });
    }

    // A page is read with its scene, but its map is made only once the page is offered: the pixels of the drawing are read
    // again for it, rather than kept, so that neither weighs on memory while the scene's objects are still coming in.
    protected override void OnLoaded() => Outline?.LetGoOfPixels();

    /// <summary>The drawing's pixels, which nothing else reads, leave memory again as soon as the map holds what it needs.</summary>
    static RegionMap MapOf(Texture outline)
    {
        var map = new RegionMap(outline);
        outline.LetGoOfPixels();
        return map;
    }
}
