/*
 * Works out one frame of the waking dragon's movement. GoAbout lets Approach place the transform,
 * then turns the body and passes a smoothed velocity to the controller. Approach chooses between a
 * straight line, following the agent and a slow correction near the target. StepTo records the
 * velocity that decides the turning, so the frame callback has to zero it before GoAbout runs.
 */
namespace Zephlor.Pebblo;

// How the waking dragon gets to its target, and which way it faces.
public sealed partial class Dragon
{
    const float StraightFlightStopDistance = 0.15f;

    // Squared speeds.
    const float LevelOutAbove = 0.1f, MovingAbove = 0.001f;

    const float MovingTurnRate = 3, VelocitySmoothing = 5;

    /// <summary>The cosine within which a standing dragon counts as facing a thing.</summary>
    const float FacingTolerance = 0.9f;

    bool pendingReachTarget;
    Vector3 velocity, currentVelocity;

    void GoAbout(bool isLed)
    {
        if (target.Exists())
            Approach(target.Position, isLed);
        walkingBoundsCollider.OrNull()?.Enabled = !isFlying;

        // The corrections in Approach set the position without StepTo, so velocity stays zero and
        // the dragon counts as standing.
        if (velocity.LengthSquared() > MovingAbove)
            TurnTowards(velocity, MovingTurnRate);
        else
            StandAndFace();

        currentVelocity = Eased(currentVelocity, velocity, VelocitySmoothing);
        dragon.Move(currentVelocity, true);
    }

    void Approach(Vector3 goal, bool isLed)
    {
        var here = cachedTransform.Position;
        float speed = isFlying ? dragon.FlyingSpeed : dragon.WalkingSpeed;
        float distance = Vector3.Distance(here, goal);
        if (isFlying)
            dragon.Jumping = false;

        if (!usePathMovement)
        {
            if (!isFlying || distance > StraightFlightStopDistance)
                StepTo(here.MovedTowards(goal, speed * Time.Delta));
            return;
        }

        agent.Speed = speed;
        if (isLed)
        {
            // Being led arms the arrival, and Arrive disarms it, so onTargetReached is raised once
            // per journey and not in each frame near the goal.
            pendingReachTarget = true;
            // The agent runs on the ground; in flight the dragon eases towards a point
            // flyingHeight above it.
            StepTo(Eased(here, agent.Transform.Position + Vector3.Up * (isFlying ? flyingHeight : 0), speed));
        }
        else if (isFlying && distance > minFlyDistanceToTarget)
        {
            // In a long frame a whole step would overshoot, back and forth for ever.
            StepTo(here.MovedTowards(goal, speed * Time.Delta));
        }
        else if (isFlying)
        {
            cachedTransform.Position = Eased(here, goal, 1);
            Arrive();
        }
        else if (distance > maxCorrectionDistanceToTarget)
        {
            cachedTransform.Position = Eased(here, goal, 1);
        }
    }

    void StepTo(Vector3 place)
    {
        velocity = Time.Delta > 0 ? (place - cachedTransform.Position) / Time.Delta : Vector3.Zero;
        // Above a speed of about 0.32 the vertical part is dropped, so the dragon does not pitch:
        // (0.3, 0.4, 0) becomes (0.3, 0, 0). The position still takes the full step.
        if (velocity.LengthSquared() > LevelOutAbove)
            velocity.Y = 0;
        cachedTransform.Position = place;
    }

    void Arrive()
    {
        if (!pendingReachTarget)
            return;

        Log.Info(SceneObject.Name + " reached target");
        pendingReachTarget = false;
        if (dragon.IsGrounded)
            Land();
        onTargetReached.Raise();
    }

    void StandAndFace()
    {
        // The smoothed velocity is cleared too, or the old movement would fade out slowly.
        velocity = currentVelocity = Vector3.Zero;
        var direction = WayToFace().Flat().Normalised();
        if (direction == Vector3.Zero || Vector3.Dot(direction, cachedTransform.Forward.Flat().Normalised()) >= FacingTolerance)
            return;

        TurnTowards(direction, 1);
        // Set after the moving test in GoAbout, so it reaches the controller without counting as
        // travel.
        velocity = direction * Time.Delta;
    }

    /// <summary>Zero when there is nothing to face.</summary>
    Vector3 WayToFace()
    {
        // The camera comes first, then FaceDirection, then the target's own forward. With
        // RotateToCamera set and no camera, the answer is zero and the others are not tried.
        if (RotateToCamera)
            return Camera.Main?.Transform.Position - cachedTransform.Position ?? Vector3.Zero;
        if (FaceDirection.Exists())
            return FaceDirection.Position - cachedTransform.Position;
        return target.Exists() ? target.Forward : Vector3.Zero;
    }

    void TurnTowards(Vector3 direction, float rate) => cachedTransform.Rotation =
        Quaternion.Lerp(cachedTransform.Rotation, Rotations.LookAlong(direction), Maths.Clamp01(rate * Time.Delta));

    /// <summary>
    /// At a rate of 5 and a frame of 0.02 s it covers a tenth of the way; the clamp prevents
    /// overshooting in long frames.
    /// </summary>
    static Vector3 Eased(Vector3 from, Vector3 to, float rate) => Vector3.Lerp(from, to, Maths.Clamp01(rate * Time.Delta));
}
