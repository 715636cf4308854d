/*
 * Makes round solids by drawing a profile in X and Y, with X as the distance from the axis, and
 * handing it to Revolve. Profiles must run so that their right-hand side is the outside, which for
 * a solid means from bottom to top, because Revolve takes its normals from that direction. Torus
 * is the exception: it bends a path into a circle and leaves the surface to Tubes. Sphere, Blob
 * and Disc are made at unit size and scaled at the end, so their fineness has to be worked out
 * from the final size.
 */
namespace Engine;

/// <summary>Shapes that are an outline turned about the Y axis. A part of a turn is centred on +Z.</summary>
static class RoundShapes
{
    public static Geometry Sphere(Vector3 size, float arc, Fineness fineness)
    {
        float width = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var outline = Outlines.Arc(Vector2.Zero, 0.5f, -90, 90, Math.Max(2, fineness.Steps(width, 180)));
        return Revolve([.. outline], arc, fineness.Steps(width, arc)).Transformed(Matrix4x4.CreateScale(size));
    }

    public static Geometry Cylinder(float bottom, float height, float top, float round, float arc, Fineness fineness)
    {
        float half = height / 2;
        // With a top of 0 the last two corners are the same, and Distinct leaves a cone's single
        // tip. Rounded never touches the first and last points, so that tip stays sharp.
        Vector2[] corners = [new(0, -half), new(bottom / 2, -half), new(top / 2, half), new(0, half)];
        var outline = Outlines.Rounded([.. corners.Distinct()], fineness.Rounding(round), fineness.Steps(round * 2, 90));
        return Revolve(outline, arc, fineness.Steps(MathF.Max(bottom, top), arc));
    }

    public static Geometry Capsule(float width, float height, float arc, Fineness fineness)
    {
        // The height includes both round ends: a width of 1 and a height of 3 put their centres at
        // -1 and 1. A height below the width gives a plain ball.
        var end = new Vector2(0, MathF.Max(height - width, 0) / 2);
        int steps = fineness.Steps(width, 90);
        List<Vector2> outline = [.. Outlines.Arc(-end, width / 2, -90, 0, steps), .. Outlines.Arc(end, width / 2, 0, 90, steps)];
        return Revolve(outline, arc, fineness.Steps(width, arc));
    }

    public static Geometry Torus(float width, float thickness, float arc, Fineness fineness)
    {
        bool closed = arc >= 360;
        int steps = Math.Max(2, fineness.Times(1.3f).Steps(width, arc));
        var path = Outlines.Arc(Vector2.Zero, width / 2, -arc / 2, arc / 2, steps)
            .Select(point => new Vector3(point.Y, 0, point.X));
        // The width is measured between the centres of the tube, so the whole is wider by one
        // thickness. On a full turn the last point repeats the first and is dropped, since Tubes
        // closes the path itself.
        return Tubes.Along([.. path.SkipLast(closed ? 1 : 0)], [thickness], closed, fineness);
    }

    /// <summary>Unless it is to stay open, an outline that ends off the axis gets a flat lid there.</summary>
    public static Geometry Lathe(IReadOnlyList<Vector2> outline, bool open, float arc, Fineness fineness)
    {
        Vector2[] Lid(Vector2 end) => end.X > 0 ? [end, end with { X = 0 }] : [];
        // The rim is repeated at each lid, which gives Revolve separate normals for the lid and
        // the side.
        List<Vector2> lidded = [.. Lid(outline[0]).Reverse(), .. outline, .. Lid(outline[^1])];
        var whole = open ? [.. outline] : lidded;
        // The direction is judged with the lids even when they are left out, because only a
        // profile carried to the axis encloses the right area.
        if (Outlines.IsClockwise(lidded))
            whole.Reverse();
        return Revolve(whole, arc, fineness.Steps(outline.Max(point => point.X) * 2, arc));
    }

    /// <summary>A sphere with bumps and dents, which take up to <paramref name="lumps"/> of its radius.</summary>
    public static Geometry Blob(Vector3 size, float lumps, int seed, Fineness fineness)
    {
        var random = new Random(seed);
        float Spread() => random.NextSingle() * 2 - 1;
        // The array fixes the random numbers once; a lazy sequence would draw new waves for each
        // point.
        var waves = Enumerable.Range(0, 6)
            .Select(i => (Along: new Vector3(Spread(), Spread(), Spread()).Normalised() * (2.5f + i * 0.6f), Phase: Spread() * 3))
            .ToArray();

        var blob = Sphere(Vector3.One, 360, fineness.Times(1, size.Length() / 1.7f));
        foreach (ref var point in blob.Span)
        {
            var direction = point.Position.Normalised();
            var (radius, slope) = (1f, Vector3.Zero);
            foreach (var wave in waves)
            {
                var (sin, cos) = MathF.SinCos(Vector3.Dot(direction, wave.Along) + wave.Phase);
                radius += sin * lumps / 3;
                slope += wave.Along * cos * lumps / 3;
            }
            point.Position *= radius;
            // The slope's part along the direction is cancelled, leaving only its sideways part to
            // tilt the normal away from rising ground.
            point.Normal = (direction * (radius + Vector3.Dot(slope, direction)) - slope).Normalised();
        }
        return blob.Transformed(Matrix4x4.CreateScale(size));
    }

    public static Geometry Disc(Vector2 size, float arc, Fineness fineness)
    {
        // The profile runs from the rim to the centre, which makes the disc face up.
        var disc = Revolve([new(0.5f, 0), Vector2.Zero], arc, fineness.Times(1.5f).Steps(MathF.Max(size.X, size.Y), arc));
        foreach (ref var point in disc.Span)
            point.Uv = new(point.Position.X + 0.5f, point.Position.Z + 0.5f);
        return disc.Transformed(Matrix4x4.CreateScale(size.X, 1, size.Y));
    }

    static Geometry Revolve(List<Vector2> outline, float arc, int steps)
    {
        var shape = new Geometry();
        float lowest = outline.Min(point => point.Y), highest = outline.Max(point => point.Y);
        foreach (var (i, point) in outline.Index())
        {
            // The normal comes from both neighbours, which smooths the profile. Where a point is
            // given twice, each copy sees only the edge on its own side, and the corner looks
            // sharp.
            var normal = Outlines.Outwards(outline[Math.Min(i + 1, outline.Count - 1)] - outline[Math.Max(i - 1, 0)]);
            // Poles get an exactly vertical normal, while the tip of a steep cone keeps its
            // slanted ones.
            if (point.X < 1e-5f && MathF.Abs(normal.Y) > 0.7f)
                normal = new(0, MathF.Sign(normal.Y));
            // A full turn also ends on a second column over the first, so that U can reach 1
            // there.
            for (int step = 0; step <= steps; step++)
            {
                float u = (float)step / steps;
                var way = Outlines.Direction((0.5f - u) * arc);
                Vector3 Turned(Vector2 flat) => new(flat.X * way.Y, flat.Y, flat.X * way.X);
                shape.Add(Turned(point), Turned(normal), new(u, Maths.InverseLerp(lowest, highest, point.Y)));
            }
        }
        return shape.JoinGrid(outline.Count, steps + 1);
    }
}
