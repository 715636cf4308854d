using Jitter2.Collision;

namespace Engine;

/// <summary>A shape that casts hit and bodies bump into. It follows its object's place, turn and scale.</summary>
public abstract class Collider : Component
{
    ColliderSet? set;
    Action? noteChange;

    /// <summary>A trigger stops nothing, and reports what enters it, provided that one of the two has a body.</summary>
    [Designer] public bool IsTrigger { get; set => Reshape(ref field, value); }

    /// <summary>The layers that this collider neither bumps into nor notices.</summary>
    [Designer] public LayerMask Ignores { get; set => Reshape(ref field, value); }

    /// <summary>From 0 to 1; the bouncier of two colliders decides.</summary>
    [Designer] public float Bounce { get; set; }

    /// <summary>The body on this object or the nearest one above it.</summary>
    public RigidBody? Body => SceneObject.GetInParents<RigidBody>();

    /// <summary>The box around the shape in the world, also while the collider is switched off.</summary>
    public Bounds Bounds => Measure().Bounds;

    /// <summary>The shape as of the last <see cref="ColliderSet.Refresh"/>; for a mesh, the box around it.</summary>
    internal RoundedBox Shape { get; set; }

    /// <summary>The running body that carries this collider.</summary>
    internal RigidBody? Carrier { get; set; }

    /// <summary>Names the collider's contacts to the solver, and is new with each carrier.</summary>
    internal uint Id { get; set; }

    /// <summary>Gives the two colliders of a pair a lasting order.</summary>
    internal uint Number { get; set; }

    internal int Slot { get; set; }
    internal bool IsStale { get; set; }
    internal bool ChangedSinceStep { get; set; }

    protected internal override void OnEnable()
    {
        set = World.Service<PhysicsService>().Colliders;
        set.Add(this);
        Transform.Moved += noteChange ??= NoteChange;
    }

    protected internal override void OnDisable()
    {
        Transform.Moved -= noteChange;
        set?.Remove(this);
        set = null;
    }

    internal abstract RoundedBox Measure();

    internal void NoteChange() => set?.MarkStale(this);

    /// <summary>False for two parts of one body, and for a pair of which one ignores the other.</summary>
    internal bool Meets(Collider other) =>
        Carrier != other.Carrier && !Shuns(other) && !other.Shuns(this);

    internal virtual bool Cast(in Ray ray, float radius, float limit, out RaycastHit hit) =>
        Cast(Shape, ray, radius, limit, out hit);

    internal virtual bool Reaches(Vector3 centre, float radius) => Shape.DistanceTo(centre, out _) <= radius;

    internal virtual bool Overlaps(in RoundedBox other) => Overlap(Shape, other);

    private protected static bool Overlap<T>(in T solid, in RoundedBox other) where T : struct, ISolid => other.IsSphere
        ? solid.DistanceTo(other.Centre, out _) <= other.Skin
        : NarrowPhase.Overlap(solid, other, Quaternion.Identity, Vector3.Zero);

    private protected bool Cast<T>(in T solid, in Ray ray, float radius, float limit, out RaycastHit hit) where T : struct, ISolid
    {
        bool found = Solids.Cast(solid, ray, radius, limit, out float distance, out var normal);
        hit = found ? new(this, ray.At(distance) - normal * radius, normal, distance) : default;
        return found;
    }

    private protected void Reshape<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        set?.Remove(this);
        set?.Add(this);
    }

    bool Shuns(Collider other) => Ignores.Contains(other.SceneObject.Layer);
}
