/*
 * Mixable turns Euler angles into quaternions for mixing, and Write applies the mix on top of the
 * rest rotation, or alone if absolute.
 */
namespace Engine;

/// <summary>Euler angles, mixed as rotations. Unless absolute they turn the object about its own axes, from rest.</summary>
sealed class RotationChannel(Transform transform, bool absolute)
    : Channel(transform, absolute ? transform.LocalRotation.ToEuler().AsVector4() : Vector4.Zero)
{
    Quaternion origin = transform.LocalRotation, written = transform.LocalRotation, turn = Quaternion.Identity;

    protected override Vector4 Mixable(Vector4 value, Vector4 mixed)
    {
        var rotation = Rotations.FromEuler(value.AsVector3()).AsVector4();
        // A quaternion and its negative are the same turn; taking the sign nearer the mix keeps
        // the two from cancelling out.
        return Vector4.Dot(rotation, mixed) < 0 ? -rotation : rotation;
    }

    protected override void Write(Vector4 value)
    {
        // Something else turned the object, so taking off the last turn gives the new rest.
        if (transform.LocalRotation != written)
            origin = transform.LocalRotation * turn.Inverted();
        turn = Quaternion.Normalize(value.AsQuaternion());
        transform.LocalRotation = absolute ? turn : origin * turn;
        written = transform.LocalRotation;
    }
}
