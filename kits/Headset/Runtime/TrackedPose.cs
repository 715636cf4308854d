namespace Kits.Headset;

/// <summary>A place and its motion in the tracking space, whose origin is the eyes. Spin is in radians a second.</summary>
public readonly record struct TrackedPose(
    Vector3 Position, Quaternion Rotation, Vector3 Velocity = default, Vector3 AngularVelocity = default)
{
    public static TrackedPose Origin => new(Vector3.Zero, Quaternion.Identity);
}
