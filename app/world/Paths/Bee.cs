/*
 * Drives a SplineWalker through a network of connected splines. Each frame eases the walker's
 * speed towards a cruising or a braking value. When the walker reports the end of its spline,
 * ChooseNextSpline moves it to another spline of that joint, or turns it round.
 */
using Assets.Scripts.Curves;

/// <summary>Wanders through a network of splines for ever, slowing before each joint and choosing a way at random.</summary>
public sealed class Bee : Component
{
    const double BrakesFrom = 0.8;

    [Designer(Required = true)] BezierSplineContainer container = null!;
    [Designer(Required = true)] SplineWalker splineWalker = null!;
    [Designer] float defaultSpeed = 8;
    [Designer] float brakeSpeed = 4;
    [Designer] float speedChangeForce = 2;
    float desiredSpeed;

    protected override void OnFirstFrame()
    {
        splineWalker.Spline = container.Splines.FirstOrDefault()?.Spline;
        splineWalker.MoveEnabled = true;
        splineWalker.OnReachedSplineEnd += ChooseNextSpline;
        splineWalker.Speed = desiredSpeed = defaultSpeed;
    }

    protected override void OnFrame()
    {
        desiredSpeed = splineWalker.NormalizedCurrentDistance >= BrakesFrom ? brakeSpeed : defaultSpeed;
        // Closes a share of the gap in each frame: from 8 towards 4, with force 2 and a frame of
        // 0.02 s, the share is 0.04 and the speed becomes 7.84.
        splineWalker.Speed = Maths.Lerp(splineWalker.Speed, desiredSpeed, Time.Delta * speedChangeForce);
    }

    void ChooseNextSpline(float diff)
    {
        if (container.GetSplineEntityBySpline(splineWalker.Spline) is not { } entity)
        {
            Log.Error("No entity");
            return;
        }

        splineWalker.CurrentDistance = diff;
        if (!container.TryGetSplineConnection(entity.Id, splineWalker.ReverseDestination, out var joint))
            Log.Warning("No connection");

        // The spline just travelled is left out, so the bee turns back only where there is no
        // joint or no other spline in it.
        if (joint?.ConnectedSplines.FindAll(end => end.SplineId != entity.Id) is { Count: > 0 } ways)
        {
            var way = Dice.Pick(ways);
            splineWalker.ReverseDestination = !way.IsTail;
            splineWalker.Spline = container.GetSplineEntityById(way.SplineId)?.Spline;
        }
        else
            splineWalker.ReverseDestination = !splineWalker.ReverseDestination;
    }
}
