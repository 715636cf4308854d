namespace Zephlor.Pebblo;

/// <summary>A held object passes through scenery, and would be lost if let go under the ground or behind a wall.</summary>
static class Dropping
{
    static readonly List<RaycastHit> Hits = [];

    /// <summary>Brings a body back in front of any scenery that lies between the child and it.</summary>
    public static void BringWithinSight(RigidBody body, Collider part, Vector3 viewpoint)
    {
        var bounds = part.Bounds;
        var sight = bounds.Centre - viewpoint;
        Physics.RaycastAll(new Ray(viewpoint, sight), Hits, sight.Length(), triggers: false);
        if (Hits.Find(static hit => hit.Body is null) is { Collider: not null } scenery)
        {
            float room = Vector3.Dot(Vector3.Abs(scenery.Normal), bounds.Extents);
            body.Transform.Position += scenery.Point + scenery.Normal * room - bounds.Centre;
        }
        Hits.Clear();
    }
}
