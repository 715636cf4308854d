namespace Kits.Colouring;

/// <summary>A drawing to colour in: dark lines on opaque white. Whatever its lines enclose is a region.</summary>
public sealed class ColouringPage : Asset
{
    static readonly SemaphoreSlim OneAtATime = new(1);

    Task<RegionMap>? regions;

    /// <summary>Names the file that holds its colouring, so it is never changed.</summary>
    [Designer(Required = true)] public string Id { get; private set; } = "";

    [Designer(Required = true)] public Texture Outline { get; private set; } = null!;

    /// <summary>Waits for the map if it is still being made.</summary>
    public RegionMap Regions => (regions ??= Task.FromResult(new RegionMap(Outline))).GetAwaiter().GetResult();

    // The maps are made on another thread while the rest of the scene is read, so that the reading does not wait for them; one
    // at a time, so that memory holds only one map's working space.
    protected override void OnLoaded()
    {
        if (Outline is not { } outline)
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

    /// <summary>The drawing's pixels, which nothing else reads, leave memory again as soon as the map holds what it needs.</summary>
    static RegionMap MapOf(Texture outline)
    {
        var map = new RegionMap(outline);
        outline.LetGoOfPixels();
        return map;
    }
}
