/*
 * Holds a chain of control points and, once compiled, a BezierCurve for each group of four with
 * the running total of their lengths. A query by distance finds its curve through these totals and
 * hands it the distance that remains; nearest and farthest queries compare the answers of all
 * curves. Changing the points does not update curves or lengths, so Compile must run again
 * afterwards.
 */
namespace Assets.Scripts.Curves;

/// <summary>A chain of cubic curves that share their end points. Compile it before asking for distances.</summary>
public sealed partial class BezierSpline
{
    public const int DEFAULT_CURVE_INTERPOLATION_STEP_COUNT = 50;

    List<Vector3> points = [Vector3.Zero];
    /// <summary>
    /// Entry i is the distance at which curve i ends: curves of 2, 3 and 4 give 2, 5, 9.
    /// </summary>
    readonly List<double> lengths = [];
    readonly List<BezierCurve> curves = [];

    public BezierSpline() { }

    public BezierSpline(Vector3[] points) => Points = [.. points];

    [Designer(Required = true)]
    public List<Vector3> Points
    {
        get => points;
        // One point to start and three for each curve: counts of 1, 4 and 7 pass, 0 and 5 throw.
        // The list is kept, not copied, so later changes to it escape this check.
        set => points = value.Count % 3 == 1
            ? value
            : throw new ArgumentException("Count of Bezier points must satisfy the condition (n % 3) == 1");
    }

    public IEnumerable<BezierCurve> Curves => curves;
    public double Length { get; private set; }

    /// <summary>Every curve is sampled at the default step count, whatever is passed.</summary>
    public void Compile(int curveInterpolationStepCount = DEFAULT_CURVE_INTERPOLATION_STEP_COUNT)
    {
        lengths.Clear();
        curves.Clear();
        Length = 0;
        // Steps by three because a curve's last point is the next one's first: seven points give
        // curves at 0 and 3.
        for (int first = 0; first + 3 < points.Count; first += 3)
        {
            var curve = new BezierCurve(this, first, DEFAULT_CURVE_INTERPOLATION_STEP_COUNT);
            Length += curve.Length;
            lengths.Add(Length);
            curves.Add(curve);
        }
    }

    public int GetCurveIndexAtDistance(float distance)
    {
        if (distance <= 0)
            return 0;
        if (distance >= Length)
            return curves.Count - 1;

        // A distance exactly on a joint belongs to the earlier curve.
        for (int i = 0; i < lengths.Count; i++)
            if (distance <= lengths[i])
                return i;
        return -1;
    }

    public BezierCurve? GetCurveAtDistance(float distance) => curves.ElementAtOrDefault(GetCurveIndexAtDistance(distance));

    /// <summary>The point so far along the spline; without curves, its first point.</summary>
    public Vector3 GetPoint(float distance)
    {
        int index = GetCurveIndexAtDistance(distance);
        // Without curves the index is 0 for a distance up to 0 and -1 beyond it, so both tests are
        // needed.
        if (index < 0 || curves.Count == 0)
            return points[0];

        // With totals 2, 5, 9, a distance of 6 falls on the third curve, which starts at 5, so 1
        // remains.
        double start = index == 0 ? 0 : lengths[index - 1];
        return curves[index].GetPointAtDistance((float)(Math.Clamp(distance, 0, Length) - start));
    }

    public Vector3 GetClosestPoint(Vector3 point)
    {
        GetClosestPointDistance(point, out var closest);
        return closest;
    }

    /// <summary>The distance counts from the start of the curve on which the nearest sample lies.</summary>
    public float GetClosestPointDistance(Vector3 point, out Vector3 pointOnCurve)
    {
        float along = -1, nearest = float.PositiveInfinity;
        pointOnCurve = point;
        foreach (var curve in curves)
        {
            float alongCurve = curve.GetClosestPointDistance(point, out var sample);
            float away = Vector3.DistanceSquared(sample, point);
            if (alongCurve >= 0 && away < nearest)
                (nearest, along, pointOnCurve) = (away, alongCurve, sample);
        }
        return along;
    }

    /// <summary>The farthest of the curves' answers, the later of equals.</summary>
    public Vector3 GetFartherPointInRadius(Vector3 center, float radius) => curves
        .Select(curve => curve.GetFartherPointInRadius(center, radius))
        .Reverse()
        .Append(center)
        .MaxBy(sample => Vector3.DistanceSquared(sample, center));

    /// <summary>
    /// The old last point becomes the new curve's first, and adding three keeps the count valid.
    /// </summary>
    public void AppendCurve(Vector3 p1, Vector3 p2, Vector3 p3) => points.AddRange(p1, p2, p3);

    /// <summary>
    /// Compiled curves hold indices, so until the next Compile they read points three places too
    /// early.
    /// </summary>
    public void PrependCurve(Vector3 p0, Vector3 p1, Vector3 p2) => points.InsertRange(0, p0, p1, p2);
}
