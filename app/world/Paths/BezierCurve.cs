/*
 * Treats four consecutive points of a spline as one curve and keeps a table of samples with the
 * distance run up to each. Compile builds the table, and the distance, nearest and farthest
 * queries search it. GetPoint and P0 to P3 use the spline's current points, so Compile must run
 * again after a point moves, or the table describes the old shape.
 */
namespace Assets.Scripts.Curves;

/// <summary>Four control points of a spline, sampled so that distances can be turned into points.</summary>
public sealed class BezierCurve
{
    readonly BezierSpline baseSpline;
    readonly int pointIndex;
    /// <summary>
    /// Runs parallel to lengths: entry i of both belongs to the same sample, so they are rebuilt
    /// together.
    /// </summary>
    List<(float T, Vector3 Point)> curveApprox = [];
    List<float> lengths = [];

    public BezierCurve(BezierSpline spline, int firstPointIndex, int interpolationStepCount)
    {
        // Neighbouring curves share an end point, so they start at 0, 3, 6 and so on.
        if (firstPointIndex % 3 != 0)
            throw new ArgumentException("Wrong index");

        (baseSpline, pointIndex) = (spline, firstPointIndex);
        Compile(interpolationStepCount);
    }

    public double Length { get; private set; }

    /// <summary>
    /// Writes go through to the spline, so setting P0 also moves P3 of the curve before it.
    /// </summary>
    public Vector3 P0 { get => baseSpline.Points[pointIndex]; set => baseSpline.Points[pointIndex] = value; }
    public Vector3 P1 { get => baseSpline.Points[pointIndex + 1]; set => baseSpline.Points[pointIndex + 1] = value; }
    public Vector3 P2 { get => baseSpline.Points[pointIndex + 2]; set => baseSpline.Points[pointIndex + 2] = value; }
    public Vector3 P3 { get => baseSpline.Points[pointIndex + 3]; set => baseSpline.Points[pointIndex + 3] = value; }

    public void Compile(int interpolationStepCount)
    {
        curveApprox = BezierSpline.GetCurveApprox(P0, P1, P2, P3, Math.Max(interpolationStepCount, 2));
        Length = 0;
        // The first sample lies at 0; chords of 2 and 3 then give 0, 2, 5.
        lengths = [0];
        for (int i = 1; i < curveApprox.Count; i++)
        {
            Length += Vector3.Distance(curveApprox[i - 1].Point, curveApprox[i].Point);
            lengths.Add((float)Length);
        }
    }

    /// <summary>Takes the curve's parameter, which does not grow evenly with the distance.</summary>
    public Vector3 GetPoint(float normalizedDistance) => BezierSpline.GetPointOnBezierCurve(P0, P1, P2, P3, normalizedDistance);

    public Vector3 GetPointAtDistance(float distance)
    {
        // The limit is rounded to float just as the last entry of lengths is, so a clamped
        // distance finds a segment. One that is not a number finds none and reaches the throw.
        distance = Math.Clamp(distance, 0, (float)Length);
        // With lengths 0, 2, 5 at T 0, 0.5, 1, a distance of 3.5 is halfway through the second
        // segment and gives T 0.75.
        for (int i = 0; i + 1 < curveApprox.Count; i++)
            if (distance <= lengths[i + 1])
                return GetPoint(Maths.Lerp(curveApprox[i].T, curveApprox[i + 1].T,
                    Maths.InverseLerp(lengths[i], lengths[i + 1], distance)));
        throw new InvalidOperationException("Failed to get point at curve");
    }

    public Vector3 GetClosestPoint(Vector3 point)
    {
        GetClosestPointDistance(point, out var closest);
        return closest;
    }

    /// <summary>How far along the curve its nearest sample lies.</summary>
    public float GetClosestPointDistance(Vector3 point, out Vector3 pointOnCurve)
    {
        // A result of -1 means that no sample could be compared, and BezierSpline passes over such
        // a curve.
        float along = -1, nearest = float.PositiveInfinity;
        pointOnCurve = point;
        for (int i = 0; i < curveApprox.Count; i++)
            if (Vector3.DistanceSquared(curveApprox[i].Point, point) is var away && away < nearest)
                (nearest, along, pointOnCurve) = (away, lengths[i], curveApprox[i].Point);
        return along;
    }

    /// <summary>The sample farthest from the centre within the radius, or else the centre.</summary>
    public Vector3 GetFartherPointInRadius(Vector3 center, float radius)
    {
        var (best, farthest) = (center, 0f);
        foreach (var (_, sample) in curveApprox)
            if (Vector3.DistanceSquared(sample, center) is var away && away <= radius * radius && away >= farthest)
                (best, farthest) = (sample, away);
        return best;
    }
}
