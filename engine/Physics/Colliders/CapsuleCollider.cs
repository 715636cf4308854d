/*
 * Describes a pill as a line along the chosen axis, thickened by its radius.
 */
namespace Engine;

/// <summary>A pill along one of its object's axes. Its height includes both round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public enum Axis { X, Y, Z }

    [Designer] public Vector3 Centre { get; set => Reshape(ref field, value); }
    [Designer] public float Radius { get; set => Reshape(ref field, value); } = 0.5f;
    [Designer] public float Height { get; set => Reshape(ref field, value); } = 2;
    [Designer] public Axis Along { get; set => Reshape(ref field, value); } = Axis.Y;

    internal override RoundedBox Measure()
    {
        var scale = Vector3.Abs(Transform.Scale);
        int axis = (int)Along;
        // The larger scale of the two other axes decides, so the pill stays round.
        float radius = Radius * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        // Height 2 and radius 0.5 leave a half-length of 0.5; a pill shorter than its round ends
        // becomes a ball.
        var half = Vector3.Zero.WithElement(axis, MathF.Max(0, Height * scale[axis] / 2 - radius));
        return new(Transform.ToWorld(Centre), Transform.Rotation, half, radius);
    }
}
