/*
 * Goes over the colliders of awake free bodies, has Touches work out the contact points with each
 * neighbour and registers these with the solver. FindBetween fills the shared list of points, and
 * Register empties it before the next pair. The step in which a pair last touched is remembered,
 * so that only a new pair becomes news. Announce sends that news on later, apart from the search.
 */
namespace Engine;

/// <summary>Finds where free bodies touch other colliders, hands that to the solver and announces first touches.</summary>
sealed class ContactFinder(PhysicsService physics)
{
    const float Friction = 0.6f;

    /// <summary>A pair that parts for fewer steps than this is only trembling.</summary>
    const int StepsToPart = 3;

    /// <summary>
    /// The collider with the lower Number comes first in a key; every lookup has to keep to that.
    /// </summary>
    readonly Dictionary<(Collider, Collider), int> lastTouched = [];
    readonly List<(Collider Own, Collision Collision)> news = [];
    readonly List<ContactPoint> points = [];
    int step;

    public static bool Bump(Collider a, Collider b) =>
        !a.IsTrigger && !b.IsTrigger && a.Meets(b) && !HangsOn(a, b) && !HangsOn(b, a);

    public void Find(List<BodyMotion> bodies)
    {
        step++;
        foreach (var motion in bodies)
        {
            motion.IsTouching = false;
            if (!motion.IsFree || !motion.IsAwake)
                continue;

            foreach (var own in motion.Colliders)
                foreach (var other in physics.Colliders.Within(physics.Colliders.BoundsOf(own)))
                    if (Bump(own, other))
                        FindBetween(own, other);
        }

        // A resting pair is not searched, so its entry is renewed here; otherwise waking up would
        // announce the touch again. Any other pair that last touched in step 10 is dropped at the
        // end of step 13.
        foreach (var ((a, b), when) in lastTouched)
            if (a.IsRunning && b.IsRunning && !IsMoving(a) && !IsMoving(b) && (IsFree(a) || IsFree(b)))
                lastTouched[(a, b)] = step;
            else if (step - when >= StepsToPart)
                lastTouched.Remove((a, b));
    }

    public void Announce()
    {
        foreach (var (own, collision) in news)
        {
            // A listener called for an earlier entry may have switched one of these off.
            if (!own.IsRunning || !collision.Other.IsRunning)
                continue;

            Tell(own, collision);
            Tell(collision.Other, collision with { Other = own, Normal = -collision.Normal });
        }
        news.Clear();
    }

    static void Tell(Collider collider, Collision collision) =>
        Notices.Send(collider, collision, static (component, collision) => component.OnCollisionEnter(collision));

    static bool HangsOn(Collider a, Collider b) => a.Carrier?.Motion?.JoinedTo is { } trunk && trunk.Body == b.Carrier;

    static bool IsFree(Collider collider) => collider.Carrier is { IsKinematic: false };

    static bool IsMoving(Collider collider) => collider.Carrier?.Motion is { IsFree: true, IsAwake: true };

    void FindBetween(Collider own, Collider other)
    {
        if (other is MeshCollider mesh && !IsFree(other))
        {
            foreach (int index in mesh.FacetsWithin(physics.Colliders.BoundsOf(own)))
            {
                Touches.Between(mesh.FacetAt(index), own.Shape, points);
                // Piece 0 stands for a whole shape, so triangles count from 1 and each gets an
                // arbiter of its own.
                Register(own, mesh, index + 1);
            }
            return;
        }

        // The solver wants two free bodies in the same order every time, and only once.
        if (IsFree(other) && other.Number < own.Number)
        {
            // Register marks only the lower-numbered body of such a pair as touching, so this one
            // reads it from the record. If the other is awake, its own turn finds the contact;
            // asleep it gets no turn, and the pair is swapped and handled here.
            own.Carrier!.Motion!.IsTouching |= lastTouched.ContainsKey((other, own));
            if (IsMoving(other))
                return;
            (own, other) = (other, own);
        }
        Touches.Between(other.Shape, own.Shape, points);
        Register(own, other, 0);
    }

    void Register(Collider own, Collider other, int piece)
    {
        if (points.Count == 0)
            return;

        var solver = physics.Solver;
        var motion = own.Carrier!.Motion!;
        var support = other.Carrier?.Motion!.Solved ?? solver.NullBody;
        solver.GetOrCreateArbiter((ulong)piece << 32 | other.Id, own.Id, support, motion.Solved, out var arbiter);
        arbiter.Handle.Data.Friction = Friction;
        arbiter.Handle.Data.Restitution = Maths.Clamp01(MathF.Max(own.Bounce, other.Bounce));
        foreach (var point in points)
            solver.RegisterContact(arbiter, point.OnSupport, point.OnBody, point.Normal);

        motion.IsTouching = true;
        var pair = own.Number < other.Number ? (own, other) : (other, own);
        if (!lastTouched.ContainsKey(pair))
        {
            // The normal points from the other collider towards this one: falling at 5 onto a
            // still floor gives 5, and parting gives 0.
            float speed = Vector3.Dot((other.Carrier?.Velocity ?? default) - own.Carrier.Velocity, points[0].Normal);
            news.Add((own, new Collision(other, points[0].OnSupport, points[0].Normal, MathF.Max(0, speed))));
        }
        lastTouched[pair] = step;
        points.Clear();
    }
}
