using Jitter2;

namespace Engine;

/// <summary>
/// Runs the physics steps. The solver knows bodies, contacts and joints but no shapes: finding contacts here lets layers,
/// triggers and large meshes share one set of colliders with the casts.
/// </summary>
sealed class PhysicsService : WorldService
{
    /// <summary>How much of a fast body's core is swept; the rest sinks in, so that the next step finds the contact.</summary>
    const float SweptCore = 0.8f;

    readonly List<BodyMotion> bodies = [];
    readonly ContactFinder contacts;
    readonly TriggerWatch triggers;
    Jitter2.World? solver;

    public PhysicsService() => (contacts, triggers) = (new(this), new(Colliders));

    public ColliderSet Colliders { get; } = new();

    public Jitter2.World Solver => solver ??= new()
    {
        Gravity = new(0, -9.81f, 0),
        SolveMode = SolveMode.Deterministic,
        SubstepCount = 3,
    };

    public BodyMotion Add(RigidBody body)
    {
        var solved = Solver.CreateRigidBody();
        solved.Damping = (0, 0);
        solved.DeactivationTime = TimeSpan.FromSeconds(0.5);
        bodies.Add(new BodyMotion(body, solved));
        return bodies[^1];
    }

    public void Remove(BodyMotion motion)
    {
        foreach (var collider in motion.Colliders)
            Colliders.Disturb(collider);
        bodies.Remove(motion);
        Solver.Remove(motion.Solved);
    }

    /// <summary>Brings the solver up to date with what the game has done.</summary>
    public void CatchUp()
    {
        foreach (var motion in bodies)
            motion.NoticeMoves();
        Colliders.Refresh();
        foreach (var motion in bodies)
            motion.Retune();
    }

    // Game logic sees bodies where the last step left them; they are drawn between the last two steps.
    protected internal override void OnInput() => ShowBodies(1);

    protected internal override void OnAnimate() => ShowBodies(World.Current.Clock.StepFraction);

    protected internal override void OnPhysicsStep()
    {
        CatchUp();
        WakeDisturbedBodies();
        if (bodies.Exists(static motion => motion.IsAwake))
            Simulate();
        triggers.Update();
        contacts.Announce();
    }

    protected internal override void OnWorldEnded() => solver?.Dispose();

    void Simulate()
    {
        contacts.Find(bodies);
        foreach (var motion in bodies)
            motion.BeforeStep();
        Solver.Step(Time.PhysicsStep, multiThread: false);
        foreach (var motion in bodies)
        {
            if (motion.IsFree && motion.Solved.IsActive)
                KeepFromTunnelling(motion);
            motion.AfterStep();
        }
        ShowBodies(1);
    }

    void ShowBodies(float stepFraction)
    {
        // Three passes, since showing a body also moves those below it.
        foreach (var motion in bodies)
            motion.NoticeMoves();
        foreach (var motion in bodies)
            if (motion.IsBetweenSteps)
                motion.Show(stepFraction);
        foreach (var motion in bodies)
            if (motion.IsBetweenSteps)
                motion.AcceptTransform();
    }

    void WakeDisturbedBodies()
    {
        foreach (var place in Colliders.Disturbed)
            foreach (var motion in bodies)
                if (motion.IsFree && IsWithin(motion, place))
                {
                    motion.Solved.ClearContactCache();
                    motion.Wake();
                }
        Colliders.Disturbed.Clear();
    }

    bool IsWithin(BodyMotion motion, Bounds place)
    {
        foreach (var collider in motion.Colliders)
            if (Colliders.BoundsOf(collider).Overlaps(place))
                return true;
        return false;
    }

    void KeepFromTunnelling(BodyMotion motion)
    {
        var way = (Vector3)motion.Solved.Position - motion.Stride.From;
        float length = way.Length(), free = length, radius = motion.CoreRadius * SweptCore;
        if (length < radius / 2 || motion.Colliders.Find(static collider => !collider.IsTrigger) is not { } own)
            return;

        var ray = new Ray(motion.Stride.From, way);
        foreach (var other in Colliders.Along(ray, radius, length))
        {
            if (!ContactFinder.Bump(own, other))
                continue;

            // The thin ray catches what the core was touching already.
            if (other.Cast(ray, radius, free, out var hit))
                free = hit.Distance;
            if (other.Cast(ray, 0, free, out hit))
                free = MathF.Max(0, hit.Distance - radius / 2);
        }
        if (free < length)
            motion.StopAt(ray.At(free));
    }
}
