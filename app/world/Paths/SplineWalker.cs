namespace Assets.Scripts.Curves;

/// <summary>Moves its object along a compiled spline at an even speed. Distances count from where it entered.</summary>
public class SplineWalker : Component
{
    [Designer] float speed = 1;
    double currentDistance;

    /// <summary>Told with the distance by which the end was overshot.</summary>
    public Action<float>? OnReachedSplineEnd;

    public Action? OnReachedDestinationDistance;

    public float Speed { get => speed; set => speed = value; }
    public double CurrentDistance { get => currentDistance; set => currentDistance = value; }
    public BezierSpline? Spline { get; set; }
    public bool MoveEnabled { get; set; }
    public bool IsGoingToDestination { get; set; }
    public float DestinationDistance { get; set; }

    /// <summary>The spline is walked from its last point to its first.</summary>
    public bool ReverseDestination { get; set; }

    public double NormalizedCurrentDistance => Spline is { Length: > 0 } ? currentDistance / Spline.Length : 0;

    protected virtual void onReachedSplineEnd(float diff) { }

    protected virtual void onReachedDestinationDistance() { }

    protected override void OnFrame()
    {
        if (Spline is null || !MoveEnabled || currentDistance >= Spline.Length)
            return;

        double before = currentDistance;
        currentDistance = Math.Min(before + Time.Delta * speed, Spline.Length);
        if (IsGoingToDestination && before < DestinationDistance && DestinationDistance <= (float)currentDistance)
        {
            currentDistance = DestinationDistance;
            onReachedDestinationDistance();
            OnReachedDestinationDistance?.Invoke();
        }

        // A listener may have changed the spline, or taken it away.
        if (Spline is not { } spline)
            return;

        Transform.Position = spline.GetPoint((float)Turned(currentDistance, spline, ReverseDestination));
        if (currentDistance >= spline.Length)
        {
            float diff = (float)(currentDistance - spline.Length);
            onReachedSplineEnd(diff);
            OnReachedSplineEnd?.Invoke(diff);
        }
    }

    /// <summary>Turns a distance from a spline's first point into a walker's, or back.</summary>
    protected static double Turned(double distance, BezierSpline spline, bool reversed) =>
        reversed ? spline.Length - distance : distance;
}
