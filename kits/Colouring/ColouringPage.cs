namespace Kits.Colouring;

/// <summary>A drawing to colour in: dark lines on opaque white. Whatever its lines enclose is a region.</summary>
public sealed class ColouringPage : Asset
{
    static readonly Lock Turn = new();
    static Task lastMade = Task.CompletedTask;

    Task<RegionMap>? regions;

    /// <summary>Names the file that holds its colouring, so it is never changed.</summary>
    [Designer(Required = true)] public string Id { get; private set; } = "";

    [Designer(Required = true)] public Texture Outline { get; private set; } = null!;

    /// <summary>Waits for the map if it is still being made.</summary>
    public RegionMap Regions => (regions ??= Task.FromResult(new RegionMap(Outline))).GetAwaiter().GetResult();

    // The maps are made one after another on a thread of their own, while the rest of the scene is read, so that the reading
    // does not wait for them; one at a time, memory holds only one map's working space.
    protected override void OnLoaded()
    {
        if (Outline is not { } outline)
            return;

        lock (Turn)
        {
            regions = lastMade.ContinueWith(_ => MapOf(outline), TaskScheduler.Default);
            lastMade = regions;
        }
    }

    /// <summary>The drawing's pixels, which nothing else reads, leave memory again as soon as the map holds what it needs.</summary>
    static RegionMap MapOf(Texture outline)
    {
        var map = new RegionMap(outline);
        outline.LetGoOfPixels();
        return map;
    }
}
