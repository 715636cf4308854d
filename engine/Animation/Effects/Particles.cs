using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Gives off small pictures that drift, change and die. Systems on its children are parts of the same effect: they start and
/// stop with it.
/// </summary>
public sealed partial class Particles : Renderer
{
    const float PrewarmStep = 0.05f;

    [Designer] bool playOnStart = true;
    [Designer] bool prewarm;
    [Designer] bool destroyWhenDone;
    [Designer] int burst;

    /// <summary>For how many seconds it emits; 0 for as long as it has anything to emit.</summary>
    [Designer] float duration;

    [Designer] int maxCount = 300;
    [Designer] float gravity;
    [Designer] float drag;

    /// <summary>Particles stay behind when the object moves.</summary>
    [Designer] bool worldSpace;

    readonly List<Particle> alive = [];
    float clock, owed;

    /// <summary>Particles a second.</summary>
    [Designer] public float Rate { get; set; }

    [Designer] public float SimulationSpeed { get; set; } = 1;

    public bool IsEmitting { get; private set; }
    public int Count => alive.Count;

    /// <summary>True while this system or one of its parts emits or still has particles.</summary>
    public bool IsAlive
    {
        get
        {
            bool found = IsEmitting || Count > 0;
            for (int i = 0; !found && i < Transform.Children.Count; i++)
                found = Transform.Children[i].Get<Particles>() is { IsRunning: true, IsAlive: true };
            return found;
        }
    }

    /// <summary>Starts emitting from the beginning.</summary>
    public void Play() => WithParts(static system => system.Begin());

    /// <summary>Stops emitting; the particles live out their lives.</summary>
    public void Stop() => WithParts(static system => system.IsEmitting = false);

    protected internal override void OnEnable()
    {
        if (!IsEmitting && (Transform.Parent?.Get<Particles>()?.IsEmitting ?? playOnStart))
            Begin();
    }

    protected internal override void OnDisable()
    {
        IsEmitting = false;
        alive.Clear();
    }

    protected internal override void OnLateFrame()
    {
        if (prewarm && IsEmitting && clock == 0 && Count == 0)
            for (float warmed = 0; warmed < life.Most; warmed += PrewarmStep)
                Simulate(PrewarmStep);
        Simulate(Time.Delta * SimulationSpeed);
        if (destroyWhenDone && clock > 0 && !IsAlive)
            SceneObject.Destroy();
    }

    void Begin() => (IsEmitting, clock, owed) = (true, 0, 0);

    void WithParts(Action<Particles> act)
    {
        act(this);
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Get<Particles>()?.WithParts(act);
    }

    void Simulate(float seconds)
    {
        MoveParticles(seconds);
        if (!IsEmitting || seconds <= 0)
            return;

        if (clock == 0)
            for (int i = 0; i < burst; i++)
                Emit(headStart: 0);
        clock += seconds;
        for (owed += Rate * seconds; owed >= 1; owed--)
            Emit(headStart: Dice.Range(0, seconds));
        IsEmitting = duration > 0 ? clock < duration : Rate > 0 || burst == 0;
    }

    void MoveParticles(float seconds)
    {
        if (alive.Count == 0)
            return;

        var fall = (worldSpace ? Vector3.Down : Transform.Rotation.Inverted().Rotate(Vector3.Down)) * gravity * seconds;
        float slowing = MathF.Exp(-drag * seconds);
        int kept = 0;
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + fall) * slowing;
            particle.Position += particle.Velocity * seconds;
            if (particle.Age < particle.Life)
                alive[kept++] = particle;
        }
        CollectionsMarshal.SetCount(alive, kept);
    }

    struct Particle
    {
        public Vector3 Position, Velocity;
        public Colour Colour;
        public float Age, Life, Size, Angle, Spin;
    }
}
