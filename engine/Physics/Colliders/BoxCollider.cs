/*
 * Measures a box as half its scaled size without rounding, made positive so that a mirrored object
 * has no negative extents.
 */
namespace Engine;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    [Designer] public Vector3 Centre { get; set => Reshape(ref field, value); }
    [Designer] public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    internal override RoundedBox Measure() =>
        new(Transform.ToWorld(Centre), Transform.Rotation, Vector3.Abs(Size * Transform.Scale) / 2, 0);
}
