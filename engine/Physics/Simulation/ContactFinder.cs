using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>Finds where free bodies touch other colliders, hands that to the solver and announces first touches.</summary>
sealed class ContactFinder(PhysicsService physics)
{
    /// <summary>A pair that parts for fewer steps than this is only trembling.</summary>
    const int StepsToPart = 3;

    readonly Dictionary<(Collider, Collider), int> lastTouched = [];
    readonly List<(Collider Own, Collision Collision)> news = [];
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

    /// <summary>The normal points from the solid to the shape.</summary>
    static bool Touch<T>(in T solid, in RoundedBox shape, out Vector3 onSolid, out Vector3 onShape, out Vector3 normal)
        where T : struct, ISolid
    {
        if (shape.IsSphere)
        {
            float distance = solid.DistanceTo(shape.Centre, out normal);
            (onSolid, onShape) = (shape.Centre - normal * distance, shape.Centre - normal * shape.Skin);
            return distance <= shape.Skin;
        }

        bool touch = NarrowPhase.MprEpa(solid, shape, JQuaternion.Identity, JVector.Zero, out var a, out var b, out var away, out _);
        (onSolid, onShape, normal) = (a, b, away);
        return touch;
    }

    void FindBetween(Collider own, Collider other)
    {
        if (other is MeshCollider mesh && !IsFree(other))
        {
            foreach (int index in mesh.FacetsWithin(physics.Colliders.BoundsOf(own)))
                FindOnFacet(own, mesh, index);
            return;
        }

        // The solver wants two free bodies in the same order every time, and only once.
        if (IsFree(other) && other.Number < own.Number)
        {
            own.Carrier!.Motion!.IsTouching |= lastTouched.ContainsKey((other, own));
            if (IsMoving(other))
                return;
            (own, other) = (other, own);
        }
        if (Touch(other.Shape, own.Shape, out var onOther, out var onOwn, out var normal))
            Register(own, other, 0, other.Shape, onOther, onOwn, normal);
    }

    void FindOnFacet(Collider own, MeshCollider mesh, int index)
    {
        var facet = mesh.FacetAt(index);
        if (facet.Normal == Vector3.Zero || !Touch(facet, own.Shape, out var onFacet, out var onOwn, out var normal))
            return;

        // The seams between triangles must not trip what slides over them; a real edge is also met by the face beyond it.
        var face = facet.NormalTowards(own.Shape.Centre);
        float agreement = Vector3.Dot(face, normal);
        if (agreement > 0.3f)
            Register(own, mesh, index + 1, facet, onFacet, onOwn, agreement > 0.8f ? face : normal);
    }

    void Register<T>(Collider own, Collider other, int piece, in T solid, Vector3 onOther, Vector3 onOwn, Vector3 normal)
        where T : struct, ISolid
    {
        var solver = physics.Solver;
        var motion = own.Carrier!.Motion!;
        var support = other.Carrier?.Motion!.Solved ?? solver.NullBody;
        solver.GetOrCreateArbiter((ulong)piece << 32 | other.Id, own.Id, support, motion.Solved, out var arbiter);
        arbiter.Handle.Data.Friction = MathF.Max(0, (own.Friction + other.Friction) / 2);
        arbiter.Handle.Data.Restitution = Maths.Clamp01(MathF.Max(own.Bounce, other.Bounce));

        if (own.Shape.IsSphere)
            solver.RegisterContact(arbiter, onOther, onOwn, normal);
        else
        {
            var manifold = new CollisionManifold();
            var (unturned, unmoved) = (JQuaternion.Identity, JVector.Zero);
            manifold.BuildManifold(solid, own.Shape, unturned, unturned, unmoved, unmoved, onOther, onOwn, normal);
            for (int i = 0; i < manifold.Count; i++)
                solver.RegisterContact(arbiter, manifold.ManifoldA[i], manifold.ManifoldB[i], normal);
        }

        motion.IsTouching = true;
        var pair = own.Number < other.Number ? (own, other) : (other, own);
        if (!lastTouched.ContainsKey(pair))
        {
            float speed = Vector3.Dot((other.Carrier?.Velocity ?? default) - own.Carrier.Velocity, normal);
            news.Add((own, new Collision(other, onOther, normal, MathF.Max(0, speed))));
        }
        lastTouched[pair] = step;
    }
}
