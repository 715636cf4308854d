namespace Engine;

/// <summary>Turns cards, pictures and letters into triangles, cut to what is shown and tinted by their look.</summary>
sealed class Painter(BatchList batches)
{
    const float SharpestCorner = 0.5f, GreyedLightness = 0.8f, GreyedBlend = 0.35f;

    readonly Cutter cutter = new();
    (FillShape Shape, float Amount, Rect Area) fill;

    public Look Look { get; private set; }

    /// <summary>The largest rectangle of the picture's proportions in the middle of an area.</summary>
    public static Rect Fitted(Texture picture, Rect area) =>
        Rect.Around(area.Centre, picture.Size * Math.Min(area.Width / picture.Width, area.Height / picture.Height));

    /// <summary>Starts the next graphic.</summary>
    public void Begin(Look look) => (Look, fill.Amount) = (look, 1);

    public void ShowOnly(FillShape shape, float amount, Rect area) => fill = (shape, amount, area);

    public void Picture(Texture texture, Rect area, Colour tint, Material? material = null) =>
        Quad(new(Ink.Picture, texture, material), area, new(0, 0, 1, 1), tint, new(Look.Grey, Look.Glow));

    /// <summary>The outline is in ems.</summary>
    public void Letter(Glyph glyph, Vector2 pen, float size, Colour colour, float outline) => Quad(
        new(Ink.Letters),
        Rect.Between(pen + glyph.Box.Min * size, pen + glyph.Box.Max * size),
        glyph.Place,
        Shaded(colour, 0),
        new(0.5f - Math.Min(outline / Font.Spread, 0.75f) / 2, 0));

    /// <summary>
    /// Nine cells, whose texture coordinates say how far into the rounding a point lies. A rim keeps only so much of the
    /// edge, a blur fades that much of it, and a hollow card lacks its middle cell.
    /// </summary>
    public void Card(Rect area, float corner, Colour colour, float rim = 0, float blur = 0, bool hollow = false)
    {
        corner = Math.Min(Math.Max(corner, SharpestCorner), Math.Min(area.Width, area.Height) / 2);
        var inner = area.Grown(-corner);
        ReadOnlySpan<Vector2> stops = [area.Min, inner.Min, inner.Max, area.Max];
        ReadOnlySpan<float> depths = [1, 0, 0, 1];
        var style = new Vector2(blur / corner, rim > 0 ? 1 - rim / corner : -9);
        colour = blur > 0 ? colour : Shaded(colour, Look.Glow);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
                if (!hollow || x != 1 || y != 1)
                    Quad(new(Ink.Cards), Rect.Between(new(stops[x].X, stops[y].Y), new(stops[x + 1].X, stops[y + 1].Y)),
                        Rect.Between(new(depths[x], depths[y]), new(depths[x + 1], depths[y + 1])), colour, style);
    }

    Colour Shaded(Colour colour, float glow)
    {
        float grey = float.Lerp(colour.R * 0.3f + colour.G * 0.59f + colour.B * 0.11f, GreyedLightness, GreyedBlend);
        var drained = Colour.Lerp(colour, new(grey, grey, grey, colour.A), Look.Grey);
        return Colour.Lerp(drained, Colour.White with { A = colour.A }, glow);
    }

    void Quad(BatchKey key, Rect area, Rect source, Colour colour, Vector2 style)
    {
        colour = colour with { A = colour.A * Look.Alpha };
        if (!(area.Width > 0 && area.Height > 0 && colour.A > 0 && fill.Amount > 0))
            return;

        // A radial fill is cut as two halves, since each of them is convex.
        bool isWedge = fill is { Shape: FillShape.Radial, Amount: < 1 };
        for (int half = 0; half < (isWedge && fill.Amount > 0.5f ? 2 : 1); half++)
        {
            cutter.Start(area, source);
            if (isWedge)
            {
                cutter.Keep(Clockwise(half * 0.5f), fill.Area.Centre);
                cutter.Keep(-Clockwise(Math.Min(fill.Amount, (half + 1) * 0.5f)), fill.Area.Centre);
            }
            else if (fill.Amount < 1)
                cutter.Keep(fill.Shape == FillShape.Horizontal ? -Vector2.UnitX : -Vector2.UnitY,
                    fill.Area.Min + fill.Area.Size * fill.Amount);

            cutter.Move(Look.ToCanvas);
            if (Look.Clip is { } clip)
                cutter.Keep(clip);
            batches.Add(key, cutter.Corners, colour, style);
        }
    }

    /// <summary>The direction in which a clock's hand moves after so many turns.</summary>
    static Vector2 Clockwise(float turns) => new(MathF.Cos(turns * MathF.Tau), -MathF.Sin(turns * MathF.Tau));
}
