namespace Kits.DragonBody;

/// <summary>
/// A dragon's body. Whoever owns it carries it about; it acts the part, leaps at take-off, leans into turns and comes down to
/// the ground when it is not flying. Its animator needs the switches Sleep, Fly, Jump and Grounded, and the number Pace.
/// </summary>
public sealed class DragonController : Component, IChecksContent
{
    public const string SleepTag = "Sleep", FlyTag = "Fly";

    const string Sleep = "Sleep", Fly = "Fly", Jump = "Jump", Grounded = "Grounded", Pace = "Pace";

    // In metres: the ground is looked for from above the feet, which may have sunk into a slope.
    const float ProbeHeight = 1.5f, GroundedWithin = 0.25f;

    // Each is the share of a difference that goes in a second.
    const float LeapFading = 2.5f, Easing = 4;

    const float LeapHeight = 2, SinkAcceleration = 7, ShufflePace = 0.5f, MostLeanDegrees = 28;

    [Designer(Required = true)] Animator animator = null!;
    [Designer(Required = true)] LayerMask groundLayers;

    /// <summary>Tilted in flight. No clip may turn it.</summary>
    [Designer] Transform? leaningPart;

    Vector3 movement;
    float pace, leapLeft, sinkSpeed, lastHeight;
    bool wasInFlight;

    [Designer] public bool Sleeping { get; set; } = true;
    [Designer] public bool Flying { get; set; }

    /// <summary>Set together with <see cref="Flying"/>, the flight begins with a crouch and a leap.</summary>
    public bool Jumping { get; set; }

    /// <summary>In metres a second, as is <see cref="FlyingSpeed"/>.</summary>
    [Designer] public float WalkingSpeed { get; private set; } = 1.5f;

    [Designer] public float FlyingSpeed { get; private set; } = 5;

    public bool IsGrounded => HeightAboveGround() <= GroundedWithin;

    /// <summary>Tells the body how it is moving in this frame, in metres a second.</summary>
    public void Move(Vector3 velocity, bool inWorldSpace) =>
        movement = inWorldSpace ? Transform.Rotation.Inverted().Rotate(velocity) : velocity;

    protected override void OnFirstFrame() => lastHeight = Transform.Position.Y;

    protected override void OnLateFrame()
    {
        bool inFlight = animator.CurrentState.Tag == FlyTag;
        if (inFlight)
            Rise();
        else
            Sink();
        wasInFlight = inFlight;

        float turnDegrees = movement.Flat() == Vector3.Zero ? 0 : float.RadiansToDegrees(MathF.Atan2(movement.X, movement.Z));
        Act(inFlight, turnDegrees);
        Lean(inFlight, turnDegrees);
        movement = Vector3.Zero;
    }

    float? HeightAboveGround()
    {
        var probe = new Ray(Transform.Position + Vector3.Up * ProbeHeight, Vector3.Down);
        return Physics.Raycast(probe, out var hit, layers: groundLayers, triggers: false) ? hit.Distance - ProbeHeight : null;
    }

    void Rise()
    {
        if (!wasInFlight)
            (leapLeft, sinkSpeed) = (Jumping ? LeapHeight : 0, 0);

        float rise = leapLeft * Maths.Clamp01(LeapFading * Time.Delta);
        leapLeft -= rise;
        Transform.Position += Vector3.Up * rise;
    }

    void Sink()
    {
        if (HeightAboveGround() is not { } height)
            return;

        sinkSpeed = height > GroundedWithin ? sinkSpeed + SinkAcceleration * Time.Delta : 0;
        Transform.Position += Vector3.Down * (height > GroundedWithin ? MathF.Min(height, sinkSpeed * Time.Delta) : height);
    }

    void Act(bool inFlight, float turnDegrees)
    {
        float wanted = movement.Length() / (inFlight ? FlyingSpeed : WalkingSpeed);
        if (!inFlight && MathF.Abs(turnDegrees) > MostLeanDegrees)
            wanted = MathF.Max(wanted, ShufflePace);
        pace = Maths.Lerp(pace, wanted, Easing * Time.Delta);

        animator.SetFloat(Pace, pace);
        animator.SetBool(Sleep, Sleeping);
        animator.SetBool(Fly, Flying);
        animator.SetBool(Jump, Jumping);
        animator.SetBool(Grounded, IsGrounded);
    }

    void Lean(bool inFlight, float turnDegrees)
    {
        float climb = Time.Delta > 0 ? (Transform.Position.Y - lastHeight) / Time.Delta / FlyingSpeed : 0;
        lastHeight = Transform.Position.Y;

        var tilt = new Vector3(Math.Clamp(climb, -1, 1), 0, Math.Clamp(turnDegrees / MostLeanDegrees, -1, 1) * pace);
        var wanted = inFlight ? Rotations.FromEuler(-tilt * MostLeanDegrees) : Quaternion.Identity;
        leaningPart?.LocalRotation = Quaternion.Lerp(leaningPart.LocalRotation, wanted, Maths.Clamp01(Easing * Time.Delta));
    }

    void IChecksContent.Check(ContentNode node, ContentReader reader) => reader.CheckLater(node, () =>
    {
        foreach (string name in (string[])[Sleep, Fly, Jump, Grounded, Pace])
            if (!animator.HasParameter(name, name == Pace ? ParameterKind.Float : ParameterKind.Bool))
                reader.Report(node, $"the dragon's animator needs the parameter '{name}'");
    });
}
