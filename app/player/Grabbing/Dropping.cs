namespace Zephlor.Pebblo;

/// <summary>A held object passes through scenery, and would be lost if let go under the ground or behind a wall.</summary>
static class Dropping
{
    const int MostSteps = 20;
    const float StepLength = 0.05f;

    static readonly List<RaycastHit> Hits = [];
    static readonly List<Collider> Touched = [];

    /// <summary>Moves a body just so far off a surface that no part of it is sunk in.</summary>
    public static void LiftOutOf(in RaycastHit surface, RigidBody body, Collider part)
    {
        var bounds = part.Bounds;
        float sunk = Room(surface, bounds) - Vector3.Dot(bounds.Centre - surface.Point, surface.Normal);
        body.Transform.Position += surface.Normal * MathF.Max(sunk, 0);
    }

    /// <summary>Brings a body back in front of any scenery that lies between the child and it.</summary>
    public static void BringWithinSight(RigidBody body, Collider part, Vector3 viewpoint)
    {
        var bounds = part.Bounds;
        var sight = bounds.Centre - viewpoint;
        Physics.RaycastAll(new Ray(viewpoint, sight), Hits, sight.Length(), triggers: false);
        if (Hits.Find(static hit => hit.Body is null) is { Collider: not null } scenery)
            body.Transform.Position += scenery.Point + scenery.Normal * Room(scenery, bounds) - bounds.Centre;
        Hits.Clear();
        DrawOutOfCorners(body, part, viewpoint);
    }

    /// <summary>Let go half inside a cupboard, a body would be squeezed under it.</summary>
    static void DrawOutOfCorners(RigidBody body, Collider part, Vector3 viewpoint)
    {
        float core = Vector3.Dot(part.Bounds.Extents, Vector3.One) / 4;
        for (int steps = 0; steps < MostSteps; steps++)
        {
            Physics.OverlapSphere(part.Bounds.Centre, core, Touched, triggers: false);
            if (!Touched.Exists(static each => each.Body is null))
                break;
            body.Transform.Position += (viewpoint - part.Bounds.Centre).Normalised() * StepLength;
        }
        Touched.Clear();
    }

    static float Room(in RaycastHit surface, Bounds bounds) => Vector3.Dot(Vector3.Abs(surface.Normal), bounds.Extents);
}
