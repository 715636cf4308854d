namespace Engine;

/// <summary>What drawing needs to know of an object's matrix.</summary>
public static class Matrices
{
    public static bool Mirrors(this in Matrix4x4 matrix) => matrix.GetDeterminant() < 0;

    public static float LargestScale(this in Matrix4x4 matrix) =>
        MathF.Sqrt(MathF.Max(matrix.X.LengthSquared(), MathF.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared())));

    /// <summary>Turns normals so that they stay square to their surface under uneven scaling.</summary>
    public static Matrix4x4 ForNormals(this in Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
}
