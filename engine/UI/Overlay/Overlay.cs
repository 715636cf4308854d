namespace Engine;

/// <summary>
/// Developers' buttons and labels over the finished picture, drawn anew each frame from <see cref="IDrawsOverlay.OnOverlay"/>.
/// Unlike all else on the screen, its rectangles count pixels from the top left.
/// </summary>
public static class Overlay
{
    const float Corner = 8;

    static readonly Colour Dark = new(0.1f, 0.1f, 0.18f, 0.75f), Lit = new(0.3f, 0.3f, 0.45f, 0.9f);

    static OverlaySheet Sheet => World.Service<OverlaySheet>();

    /// <summary>True in the frame in which it was clicked.</summary>
    public static bool Button(Rect place, string text)
    {
        var area = FromBottom(place);
        bool isPointedAt = !Input.IsPointerCaptured && area.Contains(Input.PointerPosition);
        Sheet.Painter.Card(area, Corner, isPointedAt ? Lit : Dark);
        Label(place, text, new() { FontSize = 22, Align = Alignment.Centre });
        return isPointedAt && Input.WentUp(Key.MouseLeft) && !Input.LostFocus
            && Sheet.PressedAt is { } start && area.Contains(start);
    }

    /// <summary>A dark card whose rim and caption take the tint.</summary>
    public static void Box(Rect place, string text = "", Colour? tint = null)
    {
        Sheet.Painter.Card(FromBottom(place), Corner, Dark);
        Sheet.Painter.Card(FromBottom(place), Corner, tint ?? Colour.White, rim: 1, hollow: true);
        Label(place, text, new() { Align = Alignment.Top, Colour = tint ?? Colour.White });
    }

    public static void Fill(Rect place, Colour colour) => Sheet.Painter.Card(FromBottom(place), 1, colour);

    /// <summary>Stretches a texture over the rectangle.</summary>
    public static void Picture(Rect place, Texture? texture, Colour? tint = null)
    {
        if (texture.Exists())
            Sheet.Painter.Picture(texture, FromBottom(place), tint ?? Colour.White);
    }

    /// <summary>The text breaks only at its own line ends, and may run past the rectangle.</summary>
    public static void Label(Rect place, string text, OverlayStyle? style = null)
    {
        var (size, colour, align) = style ?? new();
        var words = Typesetter.Set(text, markup: true, float.PositiveInfinity);
        words.Paint(Sheet.Painter, FromBottom(place), align, size, Dark with { A = Dark.A * colour.A }, outline: 0.08f);
        words.Paint(Sheet.Painter, FromBottom(place), align, size, colour);
    }

    static Rect FromBottom(Rect place) => place with { Y = Screen.Height - place.Y - place.Height };
}

/// <summary>How an overlay label looks.</summary>
public readonly record struct OverlayStyle(int FontSize, Colour Colour, Alignment Align = Alignment.TopLeft)
{
    public OverlayStyle() : this(16, Colour.White) { }
}
