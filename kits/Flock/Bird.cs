/*
 * Moves one bird through circling, approaching a spot and resting on it. The state lies in two
 * members: no spot means circling, a spot without IsResting means approaching, and both mean
 * perched. OnFrame counts down secondsLeft, changes state, then moves the bird accordingly.
 * LandingSpots may also call TakeOff from outside when it scares its guests.
 */
namespace Kits.Flock;

/// <summary>One bird of a flock. It sets its animator's switch <c>Flying</c>, if there is one.</summary>
sealed class Bird(BirdFlock flock) : Component
{
    const string Flying = "Flying";
    const float Agility = 2.5f, FrightHaste = 1.8f, BrakingSeconds = 0.6f, SlowestApproach = 0.6f;

    readonly float orbit = flock.Radius * Dice.Range(0.6f, 1f), height = flock.Radius * Dice.Range(-0.12f, 0.12f);
    Animator? animator;
    Transform? spot;
    Vector3 velocity;
    float secondsLeft;

    public bool IsResting { get; private set; }

    public void TakeOff(bool frightened)
    {
        if (IsResting)
            velocity = (Transform.Forward + Vector3.Up + Dice.InsideSphere().Flat() * 0.6f).Normalised()
                * flock.Speed * (frightened ? FrightHaste : 1);
        LeaveSpot();
        // Restarts the timer, which had already run out before an approach; otherwise a bird
        // turned away would reserve again in its next frame.
        SetResting(false);
    }

    protected override void OnCreate()
    {
        animator = SceneObject.GetInChildren<Animator>();
        var outwards = Rotations.Around(Vector3.Up, Dice.Range(0f, 360f)).Rotate(Vector3.Forward);
        Transform.Position = flock.Transform.Position + outwards * orbit + Vector3.Up * height;
        SetResting(false);
        secondsLeft *= Dice.Value();
    }

    protected override void OnFrame()
    {
        secondsLeft -= Time.Delta;
        // The timer counts only at rest, as it stays below zero throughout an approach. A spot
        // that is switched off is given up in either state.
        if (spot is not null && (!spot.SceneObject.IsActive || (IsResting && secondsLeft <= 0)))
            TakeOff(frightened: false);
        else if (spot is null && secondsLeft <= 0)
            spot = flock.Spots?.Reserve(this);

        if (spot is null)
            Fly(Circling());
        else if (IsResting)
            Perch(spot);
        else
            Approach(spot.Position);
    }

    protected override void OnDestroy() => LeaveSpot();

    Vector3 Circling()
    {
        var centre = flock.Transform.Position + Vector3.Up * height;
        var outwards = (Transform.Position - centre).Flat().Normalised();
        // Aiming 40 degrees ahead on the circle also draws a stray bird back to its orbit.
        var ahead = centre + Rotations.Around(Vector3.Up, 40).Rotate(outwards) * orbit;
        return (ahead - Transform.Position).Normalised() * flock.Speed;
    }

    void Approach(Vector3 place)
    {
        var way = place - Transform.Position;
        float distance = way.Length();
        // The reach grows with the step of one frame, so a fast bird cannot overshoot: at speed 4
        // and 0.02 seconds it is 0.1.
        if (distance < 0.02f + velocity.Length() * Time.Delta)
        {
            SetResting(true);
            return;
        }

        // Aiming above the spot brings the bird down onto it instead of through whatever it stands on.
        var heading = (way + Vector3.Up * way.Flat().Length() * 0.25f).Normalised();
        // At flock speed 4, braking starts 2.4 away. The inner Min keeps the lower bound from
        // exceeding the upper, on which Clamp throws.
        float speed = Math.Clamp(distance / BrakingSeconds, Math.Min(SlowestApproach, flock.Speed), flock.Speed);
        Fly(heading * speed, Agility + 2 * flock.Speed / distance);
    }

    void Fly(Vector3 wanted, float agility = Agility)
    {
        velocity = Vector3.Lerp(velocity, wanted, Maths.Clamp01(agility * Time.Delta));
        Transform.Position += velocity * Time.Delta;
        // The up vector leans towards the change of velocity still wanted, which banks the bird
        // into its turn.
        if (velocity.Flat() != Vector3.Zero)
            TurnTo(velocity with { Y = velocity.Y * 0.4f }, Vector3.Up + (wanted - velocity).Flat() / flock.Speed);
    }

    void Perch(Transform place)
    {
        Transform.Position = place.Position;
        TurnTo(Transform.Forward.Flat(), Vector3.Up);
    }

    void TurnTo(Vector3 forward, Vector3 up) =>
        Transform.Rotation = Transform.Rotation.TurnedTowards(Rotations.LookAlong(forward, up), 360 * Time.Delta);

    void SetResting(bool resting)
    {
        IsResting = resting;
        secondsLeft = (resting ? flock.RestSeconds : flock.FlySeconds) * Dice.Range(0.6f, 1.4f);
        if (animator?.HasParameter(Flying, ParameterKind.Bool) == true)
            animator.SetBool(Flying, !resting);
    }

    /// <summary>
    /// Release does not check who holds the spot, so only its holder may call it.
    /// </summary>
    void LeaveSpot()
    {
        if (spot is not null)
            flock.Spots!.Release(spot);
        spot = null;
    }
}
