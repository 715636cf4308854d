/*
 * Turns a vector outline into bytes that encode signed distance to its edge. EdgesOf merges the
 * outline and flattens it into straight edges; Write then checks each pixel against each edge,
 * taking the size from the nearest one and the sign from the winding number. The cost is therefore
 * pixels times edges.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine;

/// <summary>Measures how far each pixel lies from an outline.</summary>
static class DistanceField
{
    const int CurveSteps = 5;

    /// <summary>Writes the box's rows from the bottom up: 0 at the reach outside the outline, 255 at the reach inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Write(SKPath outline, SKRectI box, float reach, Span<byte> pixels, int stride)
    {
        var edges = EdgesOf(outline).ToArray();
        for (int row = 0; row < box.Height; row++)
            for (int column = 0; column < box.Width; column++)
            {
                // Samples the pixel's centre. Outline y grows downwards, so row 0 lies half a
                // pixel above the box's Bottom.
                var point = new Vector2(box.Left + column + 0.5f, box.Bottom - row - 0.5f);
                // Starting at the reach caps the distance, which keeps the byte in range: 128 -
                // 127.5 is cut to 0 and 128 + 127.5 to 255.
                float nearest = reach * reach;
                int winding = 0;
                foreach (var (from, to) in edges)
                {
                    Vector2 along = to - from, away = point - from;
                    float share = Math.Clamp(Vector2.Dot(away, along) / along.LengthSquared(), 0, 1);
                    nearest = Math.Min(nearest, (away - along * share).LengthSquared());
                    // Both ends use the same comparison, so a line that passes through a shared
                    // corner is crossed once, and level edges drop out before the division by
                    // along.Y.
                    if (from.Y <= point.Y != to.Y <= point.Y && away.Y / along.Y * along.X > away.X)
                        winding += along.Y > 0 ? 1 : -1;
                }
                pixels[row * stride + column] = (byte)(128 + MathF.Sqrt(nearest) / reach * (winding == 0 ? -127.5f : 127.5f));
            }
    }

    static List<(Vector2 From, Vector2 To)> EdgesOf(SKPath outline)
    {
        List<(Vector2 From, Vector2 To)> edges = [];
        // Without this, the seams between overlapping strokes would count as outline.
        using var merged = outline.Simplify();
        using var pieces = (merged ?? outline).CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        for (SKPathVerb verb; (verb = pieces.Next(points)) != SKPathVerb.Done;)
            if (verb == SKPathVerb.Line)
                edges.Add((points[0], points[1]));
            else if (verb == SKPathVerb.Quad)
                for (float step = 0; step < CurveSteps; step++)
                    edges.Add((OnCurve(step / CurveSteps), OnCurve((step + 1) / CurveSteps)));
        // An edge without length would make Write divide 0 by 0, and the NaN would spread to
        // nearest.
        edges.RemoveAll(edge => edge.From == edge.To);
        return edges;

        Vector2 OnCurve(float share) =>
            Vector2.Lerp(Vector2.Lerp(points[0], points[1], share), Vector2.Lerp(points[1], points[2], share), share);
    }
}
