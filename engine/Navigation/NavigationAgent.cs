namespace Engine;

/// <summary>Walks its object over the walkable ground to a destination, facing the way that it goes.</summary>
public sealed class NavigationAgent : Component
{
    const float Acceleration = 8;

    /// <summary>A destination that has moved less than this is not worth a new path.</summary>
    const float ReplanDistance = 0.05f;

    const float GroundReach = 1;

    Vector3 feet, placedAt;
    int nextCorner;
    float pace;

    /// <summary>In metres a second.</summary>
    [Designer] public float Speed { get; set; } = 3.5f;

    /// <summary>In degrees a second; 0 leaves the object's rotation alone.</summary>
    [Designer] public float TurnSpeed { get; set; } = 240;

    [Designer] public float StoppingDistance { get; set; }

    /// <summary>A stopped agent keeps its path.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }
    public NavigationPath Path { get; } = new();
    public bool HasPath => Path.Status != PathStatus.None;

    /// <summary>Along the path to its end; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            var (length, from) = (0f, feet);
            for (int i = nextCorner; i < Path.Corners.Count; from = Path.Corners[i++])
                length += (Path.Corners[i] - from).Flat().Length();
            return length;
        }
    }

    /// <summary>Plans the way at once; cheap to repeat every frame. False if the agent is nowhere near walkable ground.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (HasPath && Transform.Position == placedAt && Vector3.Distance(destination, Destination) < ReplanDistance)
            return true;

        (Destination, placedAt, nextCorner) = (destination, Transform.Position, 1);
        if (Navigation.FindPath(placedAt, destination, Path))
            feet = Path.Corners[0];
        return HasPath;
    }

    public void ClearPath() => Path.Clear();

    protected internal override void OnFrame()
    {
        if (HasPath && Transform.Position != placedAt)
            SetDestination(Destination);

        float left = RemainingDistance - StoppingDistance;
        if (IsStopped || left <= 0)
        {
            pace = 0;
            return;
        }

        float brakingPace = MathF.Sqrt(2 * Acceleration * left);
        pace = MathF.Min(Maths.MoveTowards(pace, Speed, Acceleration * Time.Delta), brakingPace);
        var before = feet;

        // The extra millimetre makes sure that the agent does get within its stopping distance.
        Walk(MathF.Min(pace * Time.Delta, left + 1e-3f));
        Transform.Position = feet;
        placedAt = Transform.Position;
        var heading = (feet - before).Flat().Normalised();
        if (heading != Vector3.Zero)
            Transform.Rotation = Transform.Rotation.TurnedTowards(Rotations.LookAlong(heading), TurnSpeed * Time.Delta);
    }

    void Walk(float distance)
    {
        while (distance > 0 && nextCorner < Path.Corners.Count)
        {
            // Short strides keep the feet on the right storey.
            var corner = Path.Corners[nextCorner] with { Y = feet.Y };
            float toCorner = Vector3.Distance(feet, corner), stride = MathF.Min(distance, GroundReach / 4);
            feet = feet.MovedTowards(corner, stride);
            distance -= MathF.Min(stride, toCorner);
            if (toCorner <= stride)
                nextCorner++;
            if (Navigation.GroundHeight(feet, GroundReach) is { } height)
                feet.Y = height;
        }
    }
}
