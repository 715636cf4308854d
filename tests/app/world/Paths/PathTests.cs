/*
 * Checks the geometry of Bezier splines and the walkers that move along several joined ones. The
 * first tests call BezierSpline directly, while the others build scenes in which PathWalker, or a
 * Bee on a SplineWalker, crosses from one spline to the next. A path is a list of spline ids, and
 * a start or end is a distance along the first or last of them. The curves mostly run along z, so
 * an expected position is a single number.
 */
using Assets.Scripts.Curves;

namespace Tests;

public class PathTests
{
    const string Line = "- components: [PathWalkerTest: { testType: Traverse }]";

    [Fact]
    public void ASplineIsMeasuredByDistanceEvenWhereACurveHasNoLength()
    {
        // The prepended curve has no length, the middle one runs from 0 to 9 and the appended one
        // from 9 to 12, which gives 12 in all. On the middle curve the parameter 0.5 would give 9
        // * 0.125 = 1.125, so reaching 4.5 at distance 4.5 needs measuring by length.
        var spline = new BezierSpline([Z(0), Z(0), Z(0), Z(9)]);
        spline.PrependCurve(Z(0), Z(0), Z(0));
        spline.AppendCurve(Z(10), Z(11), Z(12));
        spline.Compile(1);

        Assert.Equal(12, spline.Length, 3);
        foreach (float distance in (float[])[-1, 0, 4.5f, 10, 20])
            Near.Equal(Z(Math.Clamp(distance, 0, 12)), spline.GetPoint(distance), within: 0.01f);
        Near.Equal(Z(10.5f), spline.GetClosestPoint(new(3, 0, 10.5f)));
        // The end at 12 is 1.6 away from 10.4, just inside the radius, so the end itself is the
        // farthest point.
        Near.Equal(Z(12), spline.GetFartherPointInRadius(Z(10.4f), 1.61f));
        // Two points do not make a curve. The refused value must leave the ten existing points in
        // place.
        Assert.Throws<ArgumentException>(() => spline.Points = [Z(0), Z(1)]);
        Assert.Equal(10, spline.Points.Count);
    }

    [Fact]
    public void TheHalvesOfASplitCurveKeepItsShape()
    {
        Vector3 p0 = new(0, 0, 0), p1 = new(4, 1, 4), p2 = new(-4, 0, 8), p3 = new(0, 3, 12);
        var halves = BezierSpline.SplitAt(p0, p1, p2, p3, 0.5f);
        // The middle of the first half is parameter 0.25 of the whole curve, and the middle of the
        // second is 0.75.
        foreach (var (index, half) in halves.Chunk(4).Index())
            Near.Equal(
                BezierSpline.GetPointOnBezierCurve(p0, p1, p2, p3, 0.25f + index / 2f),
                BezierSpline.GetPointOnBezierCurve(half[0], half[1], half[2], half[3], 0.5f));
    }

    /// <summary>
    /// The splines 0, 1 and 2 cover z 0 to 9, 9 to 18 and 18 to 27. Path 2, 1 from distance 2
    /// starts at z 20, and 5 further on is z 15, already on spline 1. A distance of 30 stops at the
    /// end, 27, and a negative one goes backwards on a single spline.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 0, 4.5, 4.5)]
    [InlineData(new[] { 0, 1, 2 }, 0, 10, 10)]
    [InlineData(new[] { 0, 1, 2 }, 0, 30, 27)]
    [InlineData(new[] { 2, 1 }, 2, 5, 15)]
    [InlineData(new[] { 0 }, 6, -2, 4)]
    public void ATraversalFollowsTheJoints(int[] path, float start, float distance, float z)
    {
        using var world = new TestWorld(Line);
        Assert.True(world.Get<PathWalker>().TraversePath(path, start, distance, out var point));
        Near.Equal(Z(z), point);
    }

    /// <summary>
    /// The walker covers one unit a second, so the seconds equal the way. In the third row it goes
    /// from z 8 to 18 + 1 = 19, which takes 11.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0, 4.5, 4.5, 4.5)]
    [InlineData(new[] { 0 }, 7, 2, 2, 5)]
    [InlineData(new[] { 0, 1, 2 }, 8, 1, 19, 11)]
    [InlineData(new[] { 2, 1, 0 }, 2, 6, 6, 14)]
    public void AWalkerStopsExactlyAtItsDestination(int[] path, float start, float end, float z, float seconds)
    {
        using var world = new TestWorld(Line);
        var walker = world.Get<PathWalker>();
        walker.Go(path, start, end);
        // Looks 0.1 seconds before and after the due time, so stopping early fails as well as
        // stopping late.
        world.Wait(seconds - 0.1f);
        Assert.True(walker.MoveEnabled);
        world.Wait(0.2f);
        Assert.False(walker.MoveEnabled);
        Near.Equal(Z(z), walker.Transform.Position);
    }

    [Fact]
    public void ADestinationListenerCanSendTheWalkerOnRoundALoop()
    {
        using var world = new TestWorld("- components: [PathWalkerTest: { testType: Go }]");
        var walker = world.Get<PathWalker>();
        // The walker has to appear on the left, the right and the left again, which takes more
        // than one round.
        foreach (int side in (int[])[-1, 1, -1])
            world.WaitUntil(() => walker.Transform.Position is { Z: > 6 } place && place.X * side > 2);
    }

    [Fact]
    public void AMissingJointStopsAWalkAndFailsATraversal()
    {
        using var world = new TestWorld(Line);
        var walker = world.Get<PathWalker>();
        Assert.False(walker.TraversePath([0, 2], 0, 12, out _));
        world.ExpectLogged(LogLevel.Error, "Connection not found while traversing path");

        // Splines 0 and 2 share no joint. The walk gets to the end of spline 0 at z 9 and stops
        // there, while the traversal above fails at once.
        walker.Go([0, 2], 8, 1);
        world.Wait(3);
        Near.Equal(Z(9), walker.Transform.Position);
        world.ExpectLogged(LogLevel.Error, "Lost path connection");
    }

    [Fact]
    public void ABeeBrakesCrossesJointsAndTurnsBackWhereNoOtherSplineLeadsOn()
    {
        // Two splines meet at z 30. The far end at 60 has a connection that lists only its own
        // spline, and the start at 0 has none.
        using var world = new TestWorld("""
            - components:
                - SplineWalker
                - Bee: { container: ., splineWalker: . }
                - BezierSplineContainer:
                    splineEntities:
                      - { id: 0, spline: { points: [[0, 0, 0], [0, 0, 10], [0, 0, 20], [0, 0, 30]] } }
                      - { id: 1, spline: { points: [[0, 0, 30], [0, 0, 40], [0, 0, 50], [0, 0, 60]] } }
                    connections:
                      - connectedSplines: [{ splineId: 0, isTail: false }, { splineId: 1, isTail: true }]
                      - connectedSplines: [{ splineId: 1, isTail: false }]
            """);
        var walker = world.Get<SplineWalker>();
        world.WaitUntil(() => walker.Transform.Position.Z > 59.9f);
        Assert.InRange(walker.Speed, 4, 5);
        world.WaitUntil(() => walker.Transform.Position.Z < 1);
        // Turning back at 60 is normal and logs nothing. At 0, where no connection is listed, the
        // bee turns as well but leaves a warning.
        Assert.Empty(world.Problems);

        world.Wait(2);
        Assert.True(walker.Transform.Position.Z > 5);
        world.ExpectLogged(LogLevel.Warning, "No connection");
    }

    static Vector3 Z(float z) => new(0, 0, z);
}
