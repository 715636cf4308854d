namespace Engine;

/// <summary>Text on the screen without a canvas. Its object's position is its place, from 0 to 1 from the bottom left.</summary>
public sealed class ScreenText : Component, IDrawsOverlay
{
    [Designer] public string Value { get; set; } = "";
    [Designer] public int FontSize { get; set; } = 18;
    [Designer] public Colour Colour { get; set; } = Colour.White;

    /// <summary>The point of the text that lies at the place.</summary>
    [Designer] public Alignment Align { get; set; } = Alignment.Centre;

    void IDrawsOverlay.OnOverlay() => Overlay.Label(
        new(Transform.Position.X * Screen.Width, (1 - Transform.Position.Y) * Screen.Height, 0, 0),
        Value,
        new(FontSize, Colour, Align));
}
