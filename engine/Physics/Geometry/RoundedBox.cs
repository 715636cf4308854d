using Jitter2.LinearMath;

namespace Engine;

/// <summary>A box with a skin: without the skin a plain box, around a point a sphere, around a line a capsule.</summary>
readonly record struct RoundedBox(Vector3 Centre, Quaternion Rotation, Vector3 Half, float Skin) : ISolid
{
    public bool IsSphere => Half == Vector3.Zero;

    /// <summary>The radius of the largest sphere that fits inside.</summary>
    public float InnerRadius => MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z)) + Skin;

    public Bounds Bounds => BoundsFrom(Vector3.Zero, Quaternion.Identity);

    /// <summary>The bounds along the axes of another pose.</summary>
    public Bounds BoundsFrom(Vector3 origin, Quaternion axes)
    {
        var back = Quaternion.Conjugate(axes);
        var matrix = Matrix4x4.CreateFromQuaternion(back * Rotation) with { Translation = back.Rotate(Centre - origin) };
        return new Bounds(-Half, Half).Transformed(matrix).Grown(Skin);
    }

    public float DistanceTo(Vector3 point, out Vector3 outwards)
    {
        var local = Quaternion.Conjugate(Rotation).Rotate(point - Centre);
        var beyond = Vector3.Abs(local) - Half;
        var away = Vector3.Max(beyond, Vector3.Zero);
        float distance = away.Length();
        if (distance > 1e-6f)
            away /= distance;
        else
        {
            distance = MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z));
            away = distance == beyond.Y ? Vector3.UnitY : distance == beyond.X ? Vector3.UnitX : Vector3.UnitZ;
        }
        outwards = Rotation.Rotate(Vector3.CopySign(away, local));
        return distance - Skin;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var corner = Vector3.CopySign(Half, Quaternion.Conjugate(Rotation).Rotate(direction));
        float length = direction.Length();
        result = Centre + Rotation.Rotate(corner) + (Vector3)direction * (length > 0 ? Skin / length : 0);
    }

    public void GetCenter(out JVector point) => point = Centre;
}
