namespace Engine;

/// <summary>One colour, or several from the bottom to the top.</summary>
sealed record Paintwork(Colour[] Colours) : IContentValue<Paintwork>
{
    public static Paintwork Read(ContentNode node, ContentReader reader)
    {
        // Hex digits can look like a number, but never like one of a colour's channels.
        bool isOne = !node.IsList
            || node.Items.All(item => item.IsText && item.Text.Length < 6 && float.TryParse(item.Text, out _));
        return new([.. (isOne ? [node] : node.Items).Select(reader.Read<Colour>)]);
    }

    public Colour InTurn(int number) => Colours[number % Colours.Length];

    public Paintwork Swapped(Func<Colour, Colour> swap) => new([.. Colours.Select(swap)]);

    /// <summary>Adds a placed copy of a shape, with the colours blended from its lowest point to its highest.</summary>
    public Span<Geometry.Point> AppendPainted(Geometry whole, Geometry shape, scoped in Matrix4x4 place)
    {
        if (Colours is not [var only])
            return whole.Append(Blended(shape.Transformed(place)), Matrix4x4.Identity);

        var points = whole.Append(shape, place);
        foreach (ref var point in points)
            point.Colour = only;
        return points;
    }

    /// <summary>Gives each colour an equal band with crisp edges.</summary>
    public void Stripe(Geometry shape)
    {
        var heights = Heights(shape, Colours.Length);
        for (int edge = 1; edge < Colours.Length; edge++)
        {
            shape.Cut(heights, edge - 0.004f);
            shape.Cut(heights, edge + 0.004f);
        }
        foreach (var (i, height) in heights.Index())
            shape.Span[i].Colour = Colours[Math.Min((int)height, Colours.Length - 1)];
    }

    Geometry Blended(Geometry shape)
    {
        int last = Colours.Length - 1;
        var heights = Heights(shape, last);
        for (int stop = 1; stop < last; stop++)
            shape.Cut(heights, stop);
        foreach (var (i, height) in heights.Index())
            shape.Span[i].Colour = Colour.Lerp(Colours[(int)height], Colours[Math.Min((int)height + 1, last)], height % 1);
        return shape;
    }

    static List<float> Heights(Geometry shape, int top)
    {
        var box = shape.Bounds;
        return [.. shape.Points.Select(point => Maths.InverseLerp(box.Min.Y, box.Max.Y, point.Position.Y) * top)];
    }
}
