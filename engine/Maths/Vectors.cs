namespace Engine;

/// <summary>Directions in a left-handed space: +X right, +Y up, +Z forward.</summary>
public static class Vectors
{
    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The same direction at length 1, or zero where there is no direction.</summary>
        public Vector3 Normalised() => vector.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(vector);

        /// <summary>The vector without its height.</summary>
        public Vector3 Flat() => vector with { Y = 0 };

        public Vector3 MovedTowards(Vector3 target, float maxStep) =>
            Vector3.Distance(vector, target) <= maxStep ? target : vector + (target - vector).Normalised() * maxStep;

        /// <summary>The angle to another direction, from 0 to 180 degrees.</summary>
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)) * Maths.RadiansToDegrees;
    }
}
