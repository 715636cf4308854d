/*
 * Computes points, samples, lengths and halves of one cubic curve from its four control points,
 * without using any spline's state. GetCurveApprox samples through GetPointOnBezierCurve, and
 * GetBezierCurveLength adds up the straight lines between those samples.
 */
namespace Assets.Scripts.Curves;

// The arithmetic of a single cubic curve.
public sealed partial class BezierSpline
{
    public static Vector3 GetPointOnBezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        p0 + 3 * t * (p1 - p0) + 3 * t * t * (p0 - 2 * p1 + p2) + t * t * t * (p3 - 3 * p2 + 3 * p1 - p0);

    /// <summary>
    /// Four steps give t = 0, 0.25, 0.5, 0.75 and 1. The 1 is appended by itself, so rounding
    /// cannot miss the end; zero steps leave just that one.
    /// </summary>
    public static List<(float T, Vector3 Point)> GetCurveApprox(
        Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int curveInterpolationStepCount) =>
    [
        .. Enumerable.Range(0, Math.Max(0, curveInterpolationStepCount))
            .Select(i => i * (1f / curveInterpolationStepCount))
            .Append(1)
            .Select(t => (t, GetPointOnBezierCurve(p0, p1, p2, p3, t))),
    ];

    public static double GetBezierCurveLength(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int curveInterpolationStepCount)
    {
        var samples = GetCurveApprox(p0, p1, p2, p3, curveInterpolationStepCount);
        return samples.Zip(samples.Skip(1), (from, to) => (double)Vector3.Distance(from.Point, to.Point)).Sum();
    }

    /// <summary>The control points of the two halves, four each.</summary>
    public static Vector3[] SplitAt(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float share = Maths.Clamp01(t);
        Vector3 a = Vector3.Lerp(p0, p1, share), b = Vector3.Lerp(p1, p2, share), c = Vector3.Lerp(p2, p3, share);
        var middle = GetPointOnBezierCurve(p0, p1, p2, p3, t);
        // The split point stands twice, as the end of one half and the start of the other.
        return [p0, a, Vector3.Lerp(a, b, share), middle, middle, Vector3.Lerp(b, c, share), c, p3];
    }
}
