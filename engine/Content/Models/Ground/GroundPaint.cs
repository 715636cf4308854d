namespace Engine;

/// <summary>One coat of colour on a terrain.</summary>
sealed class GroundPaint : GroundCover
{
    /// <summary>An edge narrower than this is cut into the triangles, so that it shows however coarse they are.</summary>
    const float Crisp = 0.5f;

    [Designer(Required = true)] Colour colour;

    /// <summary>The width of the edge, in metres.</summary>
    [Designer] float? soft;

    public void Apply(Geometry ground, int seed, float cell)
    {
        float edge = MathF.Max(soft ?? (IsPath ? 0.08f : 2), 0.01f);
        List<float> misses = new(ground.Points.Count);
        foreach (ref var point in ground.Span)
            misses.Add(Math.Clamp(Misses(point.Position, point.Normal, seed, edge + cell * 2), -1e4f, 1e4f));
        if (edge < Crisp)
        {
            ground.Cut(misses, -edge / 2);
            ground.Cut(misses, edge / 2);
        }

        var points = ground.Span;
        var opaque = colour with { A = 1 };
        for (int i = 0; i < points.Length; i++)
            points[i].Colour = Colour.Lerp(points[i].Colour, opaque, Maths.Smooth(0.5f - misses[i] / edge) * colour.A);
    }
}
