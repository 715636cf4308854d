namespace Engine;

/// <summary>Curves through points, and the flat outlines that are lathed and extruded. A point given twice is a corner.</summary>
static class Outlines
{
    /// <summary>A curve through all the points, with more steps where it bends more.</summary>
    public static List<Vector3> Smooth(IReadOnlyList<Vector3> points, int stepsPerTurn, bool closed = false)
    {
        List<Vector3> curve = [];
        for (int i = 0; i < points.Count - (closed ? 0 : 1); i++)
        {
            Vector3 from = At(i), to = At(i + 1), chord = to - from;
            Vector3 leaving = Heading(i) * chord.Length(), arriving = Heading(i + 1) * chord.Length();

            // At a loose end or a corner, the curve bends as it does at the other end of its piece.
            if (At(i - 1) == from)
                leaving = -Vector3.Reflect(arriving, chord.Normalised());
            else if (At(i + 2) == to)
                arriving = -Vector3.Reflect(leaving, chord.Normalised());

            float bend = leaving.AngleTo(chord) + chord.AngleTo(arriving);
            int steps = Math.Max(1, (int)(bend / 360 * stepsPerTurn + 0.75f));
            for (int step = 0; step < steps; step++)
            {
                float t = (float)step / steps;
                curve.Add(from + chord * Maths.Smooth(t) + (leaving * (1 - t) - arriving * t) * t * (1 - t));
            }
        }
        if (!closed)
            curve.Add(points[^1]);
        return curve;

        Vector3 At(int i) => points[closed ? (i + points.Count) % points.Count : Math.Clamp(i, 0, points.Count - 1)];

        Vector3 Heading(int i) => ((At(i) - At(i - 1)).Normalised() + (At(i + 1) - At(i)).Normalised()).Normalised();
    }

    public static List<Vector2> Smooth(IReadOnlyList<Vector2> points, int stepsPerTurn, bool closed = false) =>
        [.. Smooth([.. points.Select(point => new Vector3(point, 0))], stepsPerTurn, closed).Select(point => point.AsVector2())];

    /// <summary>Straight lines whose corners are rounded off, from up to <paramref name="reach"/> before each.</summary>
    public static List<Vector2> Rounded(IReadOnlyList<Vector2> points, float reach, int steps)
    {
        List<Vector2> outline = [points[0]];
        for (int i = 1; i < points.Count - 1; i++)
        {
            Vector2 corner = points[i], from = Near(corner, points[i - 1]), to = Near(corner, points[i + 1]);
            int count = reach > 0 ? steps : 1;
            for (int step = 0; step <= count; step++)
            {
                float t = (float)step / count;
                outline.Add(Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t));
            }
        }
        return [.. outline, points[^1]];

        Vector2 Near(Vector2 corner, Vector2 other) =>
            corner + (other - corner) * MathF.Min(0.49f, reach / MathF.Max(Vector2.Distance(corner, other), 1e-6f));
    }

    /// <summary>Points on a circle, anticlockwise from +X, both ends included.</summary>
    public static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps) =>
        Enumerable.Range(0, steps + 1)
            .Select(step => centre + radius * Direction(float.Lerp(fromDegrees, toDegrees, (float)step / steps)));

    public static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    public static bool IsClockwise(IReadOnlyList<Vector2> points) =>
        points.Select((point, i) => Cross(point, points[(i + 1) % points.Count])).Sum() < 0;

    /// <summary>The way out of an anticlockwise outline that runs in this direction.</summary>
    public static Vector2 Outwards(Vector2 along) => new Vector3(along.Y, -along.X, 0).Normalised().AsVector2();

    /// <summary>The larger side of the box around the points.</summary>
    public static float Width(IReadOnlyList<Vector2> points)
    {
        var size = points.Aggregate(Vector2.Max) - points.Aggregate(Vector2.Min);
        return MathF.Max(size.X, size.Y);
    }

    /// <summary>Fills an anticlockwise outline by cutting off one corner after another.</summary>
    public static IEnumerable<(int A, int B, int C)> Fill(IReadOnlyList<Vector2> points)
    {
        var left = Enumerable.Range(0, points.Count).ToList();
        while (left.Count >= 3)
        {
            // An outline that crosses itself has no clean corner left at some point; any will do then.
            int corner = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsClean(Around(i)));
            yield return Around(corner);
            left.RemoveAt(corner);
        }

        (int, int, int) Around(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsClean((int A, int B, int C) corner)
        {
            Vector2 a = points[corner.A], b = points[corner.B], c = points[corner.C];
            return Cross(b - a, c - b) >= 0 && !left.Select(i => points[i]).Any(other => other != a && other != b && other != c
                && Cross(b - a, other - a) >= 0 && Cross(c - b, other - b) >= 0 && Cross(a - c, other - c) >= 0);
        }
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
