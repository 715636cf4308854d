namespace Engine;

/// <summary>A ball, which grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    [Designer] public Vector3 Centre { get; set => Reshape(ref field, value); }
    [Designer] public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override RoundedBox Measure()
    {
        var scale = Vector3.Abs(Transform.Scale);
        float radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return new(Transform.ToWorld(Centre), Transform.Rotation, Vector3.Zero, radius);
    }
}
