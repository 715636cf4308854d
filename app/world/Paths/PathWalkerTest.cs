/*
 * Adds a container and a walker to its own object on the first frame, then builds the network that
 * testType asks for. In Go mode the walker runs over a loop, and each arrival swaps the two
 * splines and sends it off again. In Traverse mode an overlay button moves the object to a point
 * looked up on a line of three splines.
 */
namespace Assets.Scripts.Curves.Tests;

/// <summary>A developers' tool that builds a small network of splines and exercises a path walker on it.</summary>
public sealed class PathWalkerTest : Component, IDrawsOverlay
{
    /// <summary>
    /// Filled by the build methods; spline3 is set only for Traverse, the one mode that uses it.
    /// </summary>
    SplineEntity spline1 = null!, spline2 = null!, spline3 = null!;
    PathWalker? walker;
    [Designer] float traverseDistanceRange = 50;
    [Designer] bool useTraverseRangeAsDistance;
    [Designer] bool zeroStartPoint;
    [Designer] PathWalkerTestType testType;

    public enum PathWalkerTestType { Go, Traverse }

    public void OnOverlay()
    {
        if (testType == PathWalkerTestType.Traverse && walker is not null
            && Overlay.Button(new(10, 10, 200, 44), "Test traverse"))
            Traverse(walker);
    }

    protected override void OnFirstFrame()
    {
        var container = SceneObject.Add<BezierSplineContainer>();
        walker = SceneObject.Add<PathWalker>();
        walker.OnReachedDestinationDistance = onDestinationReached;
        // Needed before Go, which looks up its splines at once.
        walker.SplineContainer = container;
        if (testType == PathWalkerTestType.Go)
        {
            BuildLoop(container);
            Go();
        }
        else
            BuildLine(container);
    }

    void BuildLoop(BezierSplineContainer container)
    {
        spline1 = container.AddNewSpline(new([new(0, 0, 0), new(4, 0, 4), new(4, 0, 8), new(0, 0, 12)]));
        spline2 = container.AddNewSpline(new([new(0, 0, 0), new(-4, 0, 4), new(-4, 0, 8), new(0, 0, 12)]));
        container.AddConnection(spline1.Id, true, spline2.Id, true);
        container.AddConnection(spline1.Id, false, spline2.Id, false);
    }

    void BuildLine(BezierSplineContainer container)
    {
        // The middle spline runs against the other two, so a path must turn round at both joints.
        // All lie on one straight line, which makes a result easy to check: start 4 and distance
        // 10 should give z = 14, and nothing goes beyond 27.
        spline1 = container.AddNewSpline(new([new(0, 0, 0), new(0, 0, 3), new(0, 0, 6), new(0, 0, 9)]));
        spline2 = container.AddNewSpline(new([new(0, 0, 18), new(0, 0, 15), new(0, 0, 12), new(0, 0, 9)]));
        spline3 = container.AddNewSpline(new([new(0, 0, 18), new(0, 0, 21), new(0, 0, 24), new(0, 0, 27)]));
        container.AddConnection(spline1.Id, true, spline2.Id, true);
        container.AddConnection(spline2.Id, false, spline3.Id, false);
    }

    /// <summary>
    /// A start at 0.2 is nearer the first point, so the walker leaves backwards, crosses the joint
    /// of the first points and walks the other spline forwards to 0.9.
    /// </summary>
    void Go() => walker!.Go([spline1.Id, spline2.Id], 0.2f * (float)spline1.Spline.Length, 0.9f * (float)spline2.Spline.Length);

    void Traverse(PathWalker pathWalker)
    {
        float start = zeroStartPoint ? 0 : Dice.Range(0, (float)spline1.Spline.Length);
        float distance = useTraverseRangeAsDistance ? traverseDistanceRange : Dice.Range(0, traverseDistanceRange);
        if (pathWalker.TraversePath([spline1.Id, spline2.Id, spline3.Id], start, distance, out var result))
            Transform.Position = result;
        else
            Log.Error("Failed to traverse");
        Log.Info("Start point: " + start);
        Log.Info("Dist: " + distance);
    }

    void onDestinationReached()
    {
        if (testType != PathWalkerTestType.Go)
            return;

        (spline1, spline2) = (spline2, spline1);
        // Runs within the walker's OnFrame, after it has stopped; Go switches movement on again.
        Go();
    }
}
