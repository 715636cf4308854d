namespace Engine;

/// <summary>
/// Lets physics move an object, with the colliders on and below it as its shape. Setting its transform puts it somewhere else
/// at once. A kinematic body moves only when told to, and pushes others aside.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>In kilograms.</summary>
    [Designer] public float Mass { get; set => Retune(ref field, MathF.Max(value, 1e-3f)); } = 1;

    /// <summary>Roughly the share of its speed that the body loses in a second.</summary>
    [Designer] public float Drag { get; set; }

    [Designer] public float AngularDrag { get; set; } = 0.05f;
    [Designer] public bool UseGravity { get; set => Retune(ref field, value); } = true;

    [Designer]
    public bool IsKinematic
    {
        get;
        set
        {
            if (value && !field)
                Velocity = AngularVelocity = Vector3.Zero;
            Retune(ref field, value);
        }
    }

    /// <summary>A kinematic body has none of its own, and ignores what is set.</summary>
    public Vector3 Velocity { get; set => Push(ref field, value); }

    /// <summary>In radians a second, about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set => Push(ref field, value); }

    /// <summary>The body has come to rest, and costs nothing until something disturbs it.</summary>
    public bool IsSleeping => Motion is { IsAwake: false };

    internal BodyMotion? Motion { get; private set; }

    public void WakeUp() => Motion?.Wake();

    /// <summary>Pushes for the length of one physics step, in newtons.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Time.PhysicsStep);

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>
    /// Pushes the body away from a blast that fades to nothing at its radius. The lift lowers the point that the push seems to
    /// come from, so that things fly up.
    /// </summary>
    public void AddExplosionImpulse(float strength, Vector3 centre, float radius, float lift = 0)
    {
        var colliders = SceneObject.GetAllInChildren<Collider>().FindAll(each => each.IsRunning && each.Body == this);
        var bounds = colliders.Select(each => each.Bounds).DefaultIfEmpty(Bounds.Around(Transform.Position, default))
            .Aggregate((all, each) => all.Including(each));
        float fade = radius > 0 ? Maths.Clamp01(1 - Vector3.Distance(bounds.ClosestPoint(centre), centre) / radius) : 1;
        var away = (bounds.Centre - centre + Vector3.Up * lift).Normalised();
        AddImpulse((away == Vector3.Zero ? Vector3.Up : away) * strength * fade);
    }

    /// <summary>Carries the body to a pose at once. A kinematic one hands its pace on to whatever it hits on the way.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        Motion?.AddTravel(position - Transform.Position);
        Transform.SetPose(position, rotation);
    }

    protected internal override void OnEnable()
    {
        Motion = World.Service<PhysicsService>().Add(this);
        RemeasureColliders();
    }

    protected internal override void OnDisable()
    {
        foreach (var collider in Motion!.Colliders)
            collider.Carrier = null;
        World.Service<PhysicsService>().Remove(Motion);
        Motion = null;
        RemeasureColliders();
    }

    void RemeasureColliders()
    {
        foreach (var collider in SceneObject.GetAllInChildren<Collider>())
            collider.NoteChange();
    }

    void Push(ref Vector3 velocity, Vector3 value)
    {
        if (IsKinematic || velocity == value || !float.IsFinite(value.LengthSquared()))
            return;

        velocity = value;
        Motion?.NotePushed();
    }

    void Retune<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (!setting.Equals(value))
            Motion?.NoteRetuned();
        setting = value;
    }
}
