namespace Engine;

/// <summary>Picks out the boxes that a query may touch.</summary>
interface IProbe
{
    bool Touches(in Bounds bounds);
}

readonly struct BoxProbe(Bounds box) : IProbe
{
    public bool Touches(in Bounds bounds) => box.Overlaps(bounds);
}

/// <summary>A thick ray. Its length counts in steps of its direction, which need not have length 1.</summary>
readonly struct RayProbe(Vector3 origin, Vector3 direction, Vector3 thickness, float length) : IProbe
{
    readonly Vector3 inverse = Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new(1e-20f)), direction);
    readonly Vector3 margin = thickness + new Vector3(1e-4f);

    public bool Touches(in Bounds bounds)
    {
        Vector3 low = (bounds.Min - margin - origin) * inverse, high = (bounds.Max + margin - origin) * inverse;
        Vector3 enter = Vector3.MinNative(low, high), leave = Vector3.MaxNative(low, high);
        return float.MaxNative(float.MaxNative(enter.X, enter.Y), float.MaxNative(enter.Z, 0))
            <= float.MinNative(float.MinNative(leave.X, leave.Y), float.MinNative(leave.Z, length));
    }
}
