namespace Kits.Headset;

/// <summary>The hand that holds the controller: low on the right, and pointing at whatever the eyes rest on.</summary>
sealed class DeskHand
{
    /// <summary>The hand stays this far in front of what it points at, so that its ray never starts behind a panel.</summary>
    const float Clearance = 0.2f;

    const float DrawnInReach = 0.25f;
    const float ReachSpeed = 4;

    /// <summary>A throw takes the motion of about this many seconds, since a release comes a little after the flick.</summary>
    const float MotionMemory = 0.12f;

    /// <summary>However near the hand is held, it throws as an arm of this length would, and no faster than this.</summary>
    const float ThrowingArm = 1, FastestSwing = 3.2f;

    /// <summary>A throw goes this many times as fast forwards as it does along the swing.</summary>
    const float Thrust = 3;

    static readonly Vector2 RestingOffset = new(0.2f, -0.16f), StretchedOffset = new(0.1f, -0.1f);

    float wantedReach = DeskControls.ShortestReach, reach = DeskControls.ShortestReach;
    Quaternion? lastHead;

    public TrackedPose Pose { get; private set; } = TrackedPose.Origin;

    /// <summary>A jump of the head is no motion of the hand.</summary>
    public void ForgetMotion() => lastHead = null;

    public void Move(Quaternion head, float focusDistance, float reachChange, bool isGripping)
    {
        wantedReach = Math.Clamp(wantedReach + reachChange, DeskControls.ShortestReach, DeskControls.LongestReach);

        // What a gripping hand carries may cross the view, and must not push the hand back.
        float room = Math.Max(focusDistance - Clearance, isGripping ? reach : DrawnInReach);
        reach = Math.Min(Maths.MoveTowards(reach, wantedReach, ReachSpeed * Time.RealDelta), room);

        float stretch = Maths.InverseLerp(DeskControls.ShortestReach, DeskControls.LongestReach, reach);
        var place = new Vector3(Vector2.Lerp(RestingOffset, StretchedOffset, stretch), reach);
        var focus = Vector3.Forward * Math.Max(focusDistance, reach + Clearance);
        var moved = new TrackedPose(head.Rotate(place), head * Rotations.LookAlong(focus - place));

        Pose = lastHead is { } before && Time.RealDelta > 0 ? WithMotion(moved, head, head * before.Inverted()) : moved;
        lastHead = head;
    }

    TrackedPose WithMotion(TrackedPose moved, Quaternion head, Quaternion turn)
    {
        var axis = new Vector3(turn.X, turn.Y, turn.Z).Normalised() * MathF.CopySign(1, turn.W);
        var radians = axis * Quaternion.Identity.AngleTo(turn) * Maths.DegreesToRadians;

        // Only the swing counts, or a thing just let go would push the hand back and be thrown at the child. A mouse cannot
        // thrust, so a swing also carries forwards, as a throwing arm does.
        var arm = moved.Position.Normalised() * MathF.Max(moved.Position.Length(), ThrowingArm);
        var swing = Vector3.Zero.MovedTowards(Vector3.Cross(radians, arm) / Time.RealDelta, FastestSwing);
        var velocity = swing + head.Rotate(Vector3.Forward) * swing.Length() * Thrust;
        float share = 1 - MathF.Exp(-Time.RealDelta / MotionMemory);
        return moved with
        {
            Velocity = Vector3.Lerp(Pose.Velocity, velocity, share),
            AngularVelocity = Vector3.Lerp(Pose.AngularVelocity, radians / Time.RealDelta, share),
        };
    }
}
