/*
 * Takes an object over a list of splines and stops it at a distance on the last one. Go chooses a
 * direction and enters the first spline; the base class's OnFrame then advances CurrentDistance
 * and calls back at each spline's end, where the joint gives the next spline, or at the
 * destination. EnterSpline derives the base class's state from Path and currentPathSplineIndex, so
 * both must be set before it runs. TraversePath follows the same joints in one call and leaves
 * that state alone.
 */
namespace Assets.Scripts.Curves;

/// <summary>Walks a list of splines from joint to joint. Start and end distances count from their spline's first point.</summary>
public sealed class PathWalker : SplineWalker
{
    [Designer] BezierSplineContainer splineContainer = null!;
    int currentPathSplineIndex = -1;

    public BezierSplineContainer SplineContainer { get => splineContainer; set => splineContainer = value; }
    public int[]? Path { get; private set; }
    public float StartPointDistance { get; private set; }
    public float EndPointDistance { get; private set; }

    public void Go(int[] newPath, float startPointDistance, float endPointDistance)
    {
        if (newPath.Length == 0)
            return;

        (Path, StartPointDistance, EndPointDistance) = (newPath, startPointDistance, endPointDistance);
        currentPathSplineIndex = 0;
        // With one spline the two distances give the direction; with more, the joint to the second
        // spline does.
        EnterSpline(newPath.Length > 1 ? LeavesBackwards(newPath, startPointDistance) : startPointDistance > endPointDistance);
        CurrentDistance = Turned(startPointDistance, Spline!, ReverseDestination);
        MoveEnabled = true;
    }

    /// <summary>Finds the point reached after a distance along a path, without moving.</summary>
    public bool TraversePath(int[] targetPath, float startPointDistance, float distance, out Vector3 result)
    {
        result = Vector3.Zero;
        if (targetPath.Length == 0)
            return false;

        // On a single spline the sign of the distance is the direction: length 9, start 6 and
        // distance -2 give 3 + 2 = 5 walked, turned back to 4.
        bool reversed = targetPath.Length > 1 ? LeavesBackwards(targetPath, startPointDistance) : distance < 0;
        double walked = Turned(startPointDistance, SplineWithId(targetPath[0]), reversed)
            + (targetPath.Length > 1 ? distance : Math.Abs(distance));
        // Each round uses up one spline. With lengths of 9, start 4 and distance 10 make 14, which
        // leaves 5 on the second; entered at its tail, that is 4 from its first point. Distance
        // left over on the last spline is cut to its end.
        for (int i = 0; ; i++)
        {
            var spline = SplineWithId(targetPath[i]);
            if (walked <= spline.Length || i == targetPath.Length - 1)
            {
                result = spline.GetPoint((float)Turned(Math.Min(walked, spline.Length), spline, reversed));
                return true;
            }

            if (EndMeeting(targetPath[i], !reversed, targetPath[i + 1]) is not { } next)
            {
                Log.Error("Connection not found while traversing path");
                return false;
            }
            walked -= spline.Length;
            reversed = next.IsTail;
        }
    }

    protected override void onReachedSplineEnd(float diff)
    {
        Log.Info("Reached spline end");
        currentPathSplineIndex++;
        if (Path is null || currentPathSplineIndex >= Path.Length)
            MoveEnabled = false;
        else if (EndMeeting(Path[currentPathSplineIndex - 1], !ReverseDestination, Path[currentPathSplineIndex]) is { } next)
        {
            EnterSpline(next.IsTail);
            CurrentDistance = diff;
        }
        else
            Log.Error("Lost path connection");
    }

    protected override void onReachedDestinationDistance()
    {
        // Cleared before the base class tells its listeners, so that one of them can call Go and
        // set it again.
        MoveEnabled = false;
        Log.Info("Reached destination");
    }

    void EnterSpline(bool reversed)
    {
        Spline = SplineWithId(Path![currentPathSplineIndex]);
        ReverseDestination = reversed;
        IsGoingToDestination = currentPathSplineIndex == Path.Length - 1;
        // Only the last spline's end counts, turned to run from the entry: length 12 and end 9,
        // walked backwards, give 3.
        DestinationDistance = (float)Turned(EndPointDistance, Spline, reversed && IsGoingToDestination);
    }

    /// <summary>Whether the first spline's first point is the nearer way to the second spline.</summary>
    bool LeavesBackwards(int[] path, float start)
    {
        double length = SplineWithId(path[0]).Length;
        // An end with no joint to the second spline is infinitely far. A tie, or no joint at
        // either end, means forwards; so does a start of 0, as a backward walk would begin at full
        // length, where OnFrame does nothing.
        double toFirst = EndMeeting(path[0], false, path[1]) is null ? double.PositiveInfinity : start;
        double toLast = EndMeeting(path[0], true, path[1]) is null ? double.PositiveInfinity : length - start;
        return toFirst > 0 && toFirst < toLast;
    }

    /// <summary>The end of the next spline that meets one end of this one.</summary>
    ConnectedSplineInfo? EndMeeting(int splineId, bool tail, int nextId) =>
        splineContainer.TryGetSplineConnection(splineId, tail, out var joint) ? joint.GetSplineInfoById(nextId) : null;

    BezierSpline SplineWithId(int id) =>
        splineContainer.GetSplineEntityById(id)?.Spline ?? throw new ArgumentException($"No spline has the id {id}");
}
