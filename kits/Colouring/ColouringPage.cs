namespace Kits.Colouring;

/// <summary>A drawing to colour in: dark lines on opaque white. Whatever its lines enclose is a region.</summary>
public sealed class ColouringPage : Asset
{
    Task<RegionMap>? regions;

    /// <summary>Names the file that holds its colouring, so it is never changed.</summary>
    [Designer(Required = true)] public string Id { get; private set; } = "";

    [Designer(Required = true)] public Texture Outline { get; private set; } = null!;

    /// <summary>Waits for the map if it is still being made.</summary>
    public RegionMap Regions => (regions ??= Task.FromResult(new RegionMap(Outline))).GetAwaiter().GetResult();

    // Each page's map is made on a thread of its own while the rest of the scene is read, so neither the reading nor the first
    // frames wait for them one after another.
    protected override void OnLoaded()
    {
        if (Outline is { } outline)
            regions = Task.Run(() => new RegionMap(outline));
    }
}
