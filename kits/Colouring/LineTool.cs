namespace Kits.Colouring;

/// <summary>The brush. Palettes and canvases that name the same one share its colour.</summary>
public sealed class LineTool : Asset
{
    [Designer] public Colour Colour { get; set; } = Colour.Red;

    /// <summary>In the page's pixels.</summary>
    [Designer] public float Width { get; set; } = 60;
}
