/*
 * Builds, compares and takes apart quaternions, taking and giving degrees and using radians only
 * inside. LookAlong makes three perpendicular axes and converts them, and Between borrows it when
 * two directions define no axis. TurnedTowards takes its step from the angle that AngleTo
 * measures.
 */
namespace Engine;

/// <summary>Rotations in degrees. Euler angles apply Z, then X, then Y; <c>a * b</c> turns by b first.</summary>
public static class Rotations
{
    public static Quaternion FromEuler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalised(), degrees * Maths.DegreesToRadians);

    public static Quaternion LookAlong(Vector3 forward) => LookAlong(forward, Vector3.Up);

    /// <summary>The rotation whose forward axis is the given direction; none for a zero direction.</summary>
    public static Quaternion LookAlong(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalised();
        if (z == Vector3.Zero)
            return Quaternion.Identity;

        var x = Vector3.Cross(up, z).Normalised();
        // Forward lies along up here, so another up is needed. For a view straight up or down,
        // backward or forward serves, which keeps the right axis at +X in both cases.
        if (x == Vector3.Zero)
            x = Vector3.Cross(MathF.Abs(z.Z) < 0.9f ? Vector3.Forward * -MathF.CopySign(1, z.Y) : Vector3.Up, z).Normalised();
        var y = Vector3.Cross(z, x);
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
    }

    /// <summary>The shortest rotation that carries one direction onto another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to).Normalised();
        // Parallel and opposite directions have no cross product. The up axis of a view along the
        // first is square to it, so it can carry the half turn.
        return Around(axis == Vector3.Zero ? LookAlong(from).Rotate(Vector3.Up) : axis, from.AngleTo(to));
    }

    extension(Quaternion rotation)
    {
        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);

        public Quaternion Inverted() => Quaternion.Inverse(rotation);

        /// <summary>Euler angles, each from 0 to 360 degrees.</summary>
        public Vector3 ToEuler()
        {
            Vector3 right = rotation.Rotate(Vector3.Right), up = rotation.Rotate(Vector3.Up);
            var forward = rotation.Rotate(Vector3.Forward);
            float level = forward.Flat().Length(), pitch = MathF.Atan2(-forward.Y, level);
            // Looking straight up or down, yaw and roll turn about the same line, so roll is set
            // to 0 and the right axis gives the whole turn as yaw.
            var (yaw, roll) = level > 1e-4f
                ? (MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, up.Y))
                : (MathF.Atan2(-right.Z, right.X), 0);
            return new(Wrapped(pitch), Wrapped(yaw), Wrapped(roll));
        }

        /// <summary>The angle to another rotation, from 0 to 180 degrees.</summary>
        public float AngleTo(Quaternion other)
        {
            var turn = rotation.Inverted() * other;
            // A quaternion and its negative are the same rotation, so the sign of W is dropped: W
            // = -0.5 gives 120 degrees, not 240.
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadiansToDegrees;
        }

        public Quaternion TurnedTowards(Quaternion target, float maxDegrees)
        {
            float angle = rotation.AngleTo(target);
            return angle <= maxDegrees ? target : Quaternion.Slerp(rotation, target, maxDegrees / angle);
        }
    }

    /// <summary>
    /// Rounding noise just below zero would otherwise wrap to almost 360. A real -90 becomes 270.
    /// </summary>
    static float Wrapped(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Maths.Repeat(radians * Maths.RadiansToDegrees, 360);
}
