/*
 * Tests a world-space box against the six planes of a view. A no is certain, but a box just
 * outside a corner may still pass.
 */
namespace Engine;

/// <summary>The space that a view takes in.</summary>
readonly struct Frustum(in Matrix4x4 viewProjection)
{
    /// <summary>
    /// Points are row vectors here, so the planes come from the matrix's columns.
    /// </summary>
    readonly Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);

    public bool Touches(Bounds bounds)
    {
        var (centre, extents) = (new Vector4(bounds.Centre, 1), new Vector4(bounds.Extents, 0));
        return Inside(columns.W + columns.X) && Inside(columns.W - columns.X)
            && Inside(columns.W + columns.Y) && Inside(columns.W - columns.Y)
            && Inside(columns.Z) && Inside(columns.W - columns.Z);

        bool Inside(Vector4 plane) => Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), extents) >= 0;
    }
}
