using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>Keeps a running body's transform and its counterpart in the solver in step with each other.</summary>
sealed class BodyMotion(RigidBody body, Jitter2.Dynamics.RigidBody solved)
{
    const float TopSpeed = 80, TopSpin = 25;
    const float RestingSpeed = 0.08f, RestingSpin = 0.4f;

    /// <summary>Slows the rim of a round body on the ground (m/s²); without it a ball would roll for ever.</summary>
    const float RollingResistance = 2.5f;

    /// <summary>Extra angular drag on the ground, which lets a tumbling body settle.</summary>
    const float GroundDrag = 1;

    Vector3 position, lastPosition, centreOfMass, travel;
    Quaternion rotation, lastRotation;
    int knownVersion = -1;
    bool retuned = true, woken = true, reading, isRound;

    public RigidBody Body => body;
    public Jitter2.Dynamics.RigidBody Solved => solved;
    public List<Collider> Colliders { get; } = [];
    public BodyMotion? JoinedTo { get; set; }

    /// <summary>The largest sphere around the centre of mass that the body is taken to hold.</summary>
    public float CoreRadius { get; private set; }

    /// <summary>The way that a free body's centre of mass went in the last step.</summary>
    public (Vector3 From, Vector3 To) Stride { get; private set; }

    public bool IsTouching { get; set; }
    public bool IsAwake => woken || solved.IsActive;
    public bool IsFree => !body.IsKinematic;

    /// <summary>The transform shows a pose between two steps, and has to be put back before the next one.</summary>
    public bool IsBetweenSteps => lastPosition != position || lastRotation != rotation;

    bool WasMovedByHand => body.Transform.Version != knownVersion;

    public void Wake() => woken = true;

    public void NotePushed() => woken |= !reading;

    public void NoteRetuned() => retuned = woken = true;

    public void AddTravel(Vector3 way) => travel += way;

    public void Carry(Collider collider)
    {
        Colliders.Add(collider);
        NoteRetuned();
    }

    public void Release(Collider collider)
    {
        Colliders.Remove(collider);
        NoteRetuned();
    }

    /// <summary>Takes the transform's word for where the body is, if the game has moved it.</summary>
    public void NoticeMoves()
    {
        if (!WasMovedByHand && !(body.IsKinematic && IsBetweenSteps))
            return;

        lastPosition = position = body.Transform.Position;
        lastRotation = rotation = body.Transform.Rotation;
        NoteRetuned();
        AcceptTransform();
    }

    public void AcceptTransform() => knownVersion = body.Transform.Version;

    public void Show(float stepFraction) => body.Transform.SetPose(
        Vector3.Lerp(lastPosition, position, stepFraction), Quaternion.Slerp(lastRotation, rotation, stepFraction));

    /// <summary>Tells the solver of a new shape, mass, kind or place.</summary>
    public void Retune()
    {
        if (!retuned)
            return;

        retuned = false;
        Bounds? shape = null;
        foreach (var collider in Colliders)
            if (!collider.IsTrigger)
            {
                var part = collider.Shape.BoundsFrom(position, rotation);
                shape = shape?.Including(part) ?? part;
            }

        var size = Vector3.Max(shape?.Size ?? Vector3.One, new(0.02f));
        centreOfMass = shape?.Centre ?? Vector3.Zero;
        CoreRadius = shape is null ? 0 : MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2;
        isRound = Colliders.Exists(static collider => !collider.IsTrigger && collider.Shape.Skin > 0);
        var squares = size * size * body.Mass / 12;
        var inertia = JSymmetricMatrix.Identity;
        (inertia.M11, inertia.M22, inertia.M33) = (squares.Y + squares.Z, squares.X + squares.Z, squares.X + squares.Y);

        solved.MotionType = IsFree ? MotionType.Dynamic : MotionType.Kinematic;
        solved.AffectedByGravity = body.UseGravity;
        solved.DeactivationThreshold = (isRound ? MathF.Max(RestingSpin, RestingSpeed / CoreRadius) : RestingSpin, RestingSpeed);
        solved.SetMassInertia(inertia, body.Mass);
        solved.Orientation = rotation;
        solved.Position = position + rotation.Rotate(centreOfMass);
    }

    public void BeforeStep()
    {
        Stride = (solved.Position, solved.Position);
        (lastPosition, lastRotation) = (position, rotation);
        if (woken)
            solved.SetActivationState(true);

        ref var data = ref solved.Data;
        var spin = IsTouching && isRound
            ? body.AngularVelocity.MovedTowards(Vector3.Zero, RollingResistance / CoreRadius * Time.PhysicsStep)
            : body.AngularVelocity;
        data.Velocity = Slowed(IsFree ? body.Velocity : travel / Time.PhysicsStep, IsFree ? body.Drag : 0, TopSpeed);
        data.AngularVelocity = Slowed(spin, body.AngularDrag + (IsTouching ? GroundDrag : 0), TopSpin);
    }

    /// <summary>Takes a body that went through something back along its way.</summary>
    public void StopAt(Vector3 centre) => solved.Position = centre;

    public void AfterStep()
    {
        bool wasCarried = travel != Vector3.Zero;
        (woken, travel) = (false, Vector3.Zero);
        if (!IsFree)
        {
            // The solver has let it run on past the place that it was carried to.
            if (wasCarried)
                NoteRetuned();
            return;
        }

        reading = true;
        body.Velocity = solved.IsActive ? solved.Velocity : Vector3.Zero;
        body.AngularVelocity = solved.IsActive ? solved.AngularVelocity : Vector3.Zero;
        reading = false;
        if (!solved.IsActive)
            return;

        Stride = (Stride.From, solved.Position);
        rotation = solved.Orientation;
        position = Stride.To - rotation.Rotate(centreOfMass);
    }

    static Vector3 Slowed(Vector3 velocity, float drag, float limit) =>
        Vector3.Zero.MovedTowards(velocity / (1 + drag * Time.PhysicsStep), limit);
}
