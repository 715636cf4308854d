namespace Engine;

/// <summary>A ball, which grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    const float WidestAimFromWithin = 55;

    [Designer] public Vector3 Centre { get; set => Reshape(ref field, value); }
    [Designer] public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>For generous targets that one can stand in: a ray from within hits too, if it heads for the middle.</summary>
    [Designer] bool hitFromWithin;

    internal override bool Cast(in Ray ray, float radius, float limit, out RaycastHit hit)
    {
        if (!hitFromWithin || !Reaches(ray.Origin, radius))
            return base.Cast(ray, radius, limit, out hit);

        var toMiddle = Shape.Centre - ray.Origin;
        float distance = toMiddle.Length();
        bool found = distance <= limit && ray.Direction.AngleTo(toMiddle) <= WidestAimFromWithin;
        hit = found ? new(this, ray.At(distance), -ray.Direction, distance) : default;
        return found;
    }

    internal override RoundedBox Measure()
    {
        var scale = Vector3.Abs(Transform.Scale);
        float radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return new(Transform.ToWorld(Centre), Transform.Rotation, Vector3.Zero, radius);
    }
}
