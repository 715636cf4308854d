namespace Engine;

/// <summary>Where a scene object stands, and its place in the tree of objects.</summary>
public sealed class Transform : Component
{
    readonly List<Transform> children = [];
    Vector3 localPosition, localScale = Vector3.One;
    Quaternion localRotation = Quaternion.Identity, rotation;
    Matrix4x4 matrix;
    bool stale = true;
    int version;

    internal Transform() { }

    /// <summary>Raised at the first move since the world pose was last read. A listener only takes a note.</summary>
    internal event Action? Moved;

    public Transform? Parent { get; private set; }

    /// <summary>The children in order. Take a copy before a loop that adds or removes some.</summary>
    public IReadOnlyList<Transform> Children => children;

    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value == localRotation ? value : Quaternion.Normalize(value));
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Settled().rotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted() * value;
    }

    /// <summary>The scale in the world; exact unless a turned object lies under an unevenly scaled one.</summary>
    public Vector3 Scale => Parent is null ? localScale : Parent.Scale * localScale;

    public Vector3 Right => Rotation.Rotate(Vector3.Right);
    public Vector3 Up => Rotation.Rotate(Vector3.Up);
    public Vector3 Forward => Rotation.Rotate(Vector3.Forward);

    /// <summary>From this object's space to the world's.</summary>
    public ref readonly Matrix4x4 Matrix => ref Settled().matrix;

    /// <summary>Changes whenever the object has moved in the world, by itself or with a parent.</summary>
    public int Version => Settled().version;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Divide(localRotation.Inverted().Rotate((Parent?.ToLocal(worldPoint) ?? worldPoint) - localPosition), localScale);

    public void SetPose(Vector3 position, Quaternion worldRotation) => (Position, Rotation) = (position, worldRotation);

    public void LookAt(Vector3 point)
    {
        if (point != Position)
            Rotation = Rotations.LookAlong(point - Position);
    }

    /// <summary>True for this transform itself and all below it.</summary>
    public bool Contains(Transform? other) => other is not null && (other == this || Contains(other.Parent));

    /// <summary>Moves the object under another one, or to the top of the active scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (Contains(parent))
            throw new InvalidOperationException($"{SceneObject.Name} cannot be put under itself");

        var (position, worldRotation, scale) = (Position, Rotation, Scale);
        Detach();
        AttachTo(parent);
        if (keepWorldPose)
        {
            SetPose(position, worldRotation);
            LocalScale = Divide(scale, parent?.Scale ?? Vector3.One);
        }
        SceneObject.RefreshActivity();
    }

    internal void AttachTo(Transform? parent)
    {
        Parent = parent;
        parent?.children.Add(this);
        if (parent is null && SceneObject.IsInWorld)
            World.Current.Roots.Add(SceneObject);
        MarkStale();
    }

    internal void Detach()
    {
        Parent?.children.Remove(this);
        if (Parent is null && SceneObject.IsInWorld)
            World.Current.Roots.Remove(SceneObject);
        Parent = null;
        SceneObject.IsKept = false;
    }

    static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        MarkStale();
    }

    void MarkStale()
    {
        // Below a stale transform everything is stale already.
        if (stale)
            return;

        stale = true;
        Moved?.Invoke();
        foreach (var child in children)
            child.MarkStale();
    }

    Transform Settled()
    {
        if (!stale)
            return this;

        matrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        matrix.Translation = localPosition;
        rotation = localRotation;
        if (Parent is not null)
        {
            matrix *= Parent.Matrix;
            rotation = Parent.rotation * localRotation;
        }
        stale = false;
        version++;
        return this;
    }
}
