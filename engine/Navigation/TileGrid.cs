namespace Engine;

/// <summary>The columns of a navigation mesh, seen from above. They line up with the world's origin.</summary>
readonly struct TileGrid
{
    public readonly float TileSize;
    public readonly int Width, Depth;

    readonly float left, near;

    public TileGrid(Bounds area, float tileSize)
    {
        TileSize = tileSize;
        (left, near) = (MathF.Floor(area.Min.X / tileSize) * tileSize, MathF.Floor(area.Min.Z / tileSize) * tileSize);
        Width = Math.Max(0, (int)MathF.Ceiling((area.Max.X - left) / tileSize));
        Depth = Math.Max(0, (int)MathF.Ceiling((area.Max.Z - near) / tileSize));
    }

    public int Column(int x, int z) => z * Width + x;

    public Vector3 Centre(int x, int z) => new(left + (x + 0.5f) * TileSize, 0, near + (z + 0.5f) * TileSize);

    /// <summary>The first and last columns under a box; the last lie before the first where there are none.</summary>
    public (int Left, int Near, int Right, int Far) Covering(in Bounds box) => (
        Math.Max(0, Index(box.Min.X - left)), Math.Max(0, Index(box.Min.Z - near)),
        Math.Min(Width - 1, Index(box.Max.X - left)), Math.Min(Depth - 1, Index(box.Max.Z - near)));

    int Index(float offset) => (int)MathF.Floor(offset / TileSize);
}
