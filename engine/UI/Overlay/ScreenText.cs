namespace Engine;

/// <summary>Text on the screen without a canvas. Its object's position is its place, from 0 to 1 from the bottom left.</summary>
public sealed class ScreenText : Component, IDrawsOverlay
{
    static readonly OverlayStyle Style = new(18, Colour.White, Alignment.Centre);

    [Designer] public string Value { get; set; } = "";

    void IDrawsOverlay.OnOverlay() => Overlay.Label(
        new(Transform.Position.X * Screen.Width, (1 - Transform.Position.Y) * Screen.Height, 0, 0),
        Value,
        Style);
}
