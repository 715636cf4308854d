namespace Kits.Colouring;

/// <summary>A drawing to colour in: dark lines on opaque white. Whatever its lines enclose is a region.</summary>
public sealed class ColouringPage : Asset
{
    /// <summary>Names the file that holds its colouring, so it is never changed.</summary>
    [Designer(Required = true)] public string Id { get; private set; } = "";

    [Designer(Required = true)] public Texture Outline { get; private set; } = null!;

    public RegionMap Regions => field ??= new(Outline);

    // Mostly on the loading thread, where it holds no frame up.
    protected override void OnLoaded()
    {
        if (Outline is not null)
            _ = Regions;
    }
}
