namespace Engine;

/// <summary>A piece of a terrain: an oval, a strip along a curve, all beyond some distance, or else all of it.</summary>
class GroundArea : IChecksContent
{
    const int StepsPerTurn = 32;

    [Designer] Vector2 at;
    [Designer] Vector2? size;
    [Designer] float? beyond;
    [Designer] Vector2[] path = [];
    [Designer] float width = 2.4f;

    Vector2[] curve = [];
    Vector2 lowest, highest;

    public bool IsPath => path.Length > 1;

    /// <summary>How far the middle is from the edge.</summary>
    public float Depth => IsPath ? width / 2 : size is { } oval ? MathF.Min(oval.X, oval.Y) / 2 : 0;

    /// <summary>The box around the area, if it has an end.</summary>
    public (Vector2 Min, Vector2 Max)? Box
    {
        get
        {
            TraceCurve();
            return IsPath ? (lowest, highest) : size is { } oval ? (at - oval / 2, at + oval / 2) : null;
        }
    }

    /// <summary>Metres to the edge, negative inside. Past <paramref name="exactWithin"/> it may come out too small.</summary>
    public float Outside(Vector2 place, float exactWithin = 0)
    {
        float outside = beyond is { } radius ? radius - Vector2.Distance(place, at) : float.NegativeInfinity;
        if (size is { } oval)
            outside = MathF.Max(outside, (((place - at) / oval * 2).Length() - 1) * Depth);
        if (!IsPath)
            return outside;

        TraceCurve();
        float fromBox = Vector2.Distance(place, Vector2.Clamp(place, lowest, highest));
        return MathF.Max(outside, fromBox > exactWithin ? fromBox : Vector2.Distance(place, Nearest(place)) - width / 2);
    }

    /// <summary>The nearest point of the path.</summary>
    public Vector2 Nearest(Vector2 place)
    {
        TraceCurve();
        var (nearest, least) = (place, float.MaxValue);
        for (int i = 1; i < curve.Length; i++)
        {
            var step = curve[i] - curve[i - 1];
            float along = Maths.Clamp01(Vector2.Dot(place - curve[i - 1], step) / MathF.Max(step.LengthSquared(), 1e-9f));
            var point = curve[i - 1] + step * along;
            if (Vector2.DistanceSquared(place, point) is var distance && distance < least)
                (nearest, least) = (point, distance);
        }
        return nearest;
    }

    public virtual void Check(ContentNode node, ContentReader reader)
    {
        if (path.Length == 1)
            reader.Report(node, "a path needs at least two points");
        if (width <= 0 || size is { X: <= 0 } or { Y: <= 0 })
            reader.Report(node, "a size must be more than 0");
        if (node["at"] is not null && size is null && beyond is null)
            reader.Report(node, "'at' needs a 'size' or 'beyond' with it");
    }

    void TraceCurve()
    {
        if (curve.Length > 0 || !IsPath)
            return;

        bool closed = path.Length > 3 && path[0] == path[^1];
        curve = [.. Outlines.Smooth(closed ? path[..^1] : path, StepsPerTurn, closed), path[^1]];
        lowest = curve.Aggregate(Vector2.Min) - new Vector2(width / 2);
        highest = curve.Aggregate(Vector2.Max) + new Vector2(width / 2);
    }
}
