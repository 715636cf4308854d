namespace Engine;

/// <summary>
/// The walkable ground as small square tiles, each tilted like the floor under it. A column of the grid holds a tile for
/// every storey, so a bridge and the path below it are both there.
/// </summary>
sealed class NavigationMesh
{
    static readonly (int X, int Z)[] Sides = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    readonly TileGrid grid;
    readonly int[] firstInColumn, neighbours;

    /// <summary>The tiles come column by column; those of a column end where the next column's begin.</summary>
    public NavigationMesh(TileGrid grid, Tile[] tiles, int[] firstInColumn, float stepHeight)
    {
        (this.grid, Tiles, this.firstInColumn) = (grid, tiles, firstInColumn);
        neighbours = new int[tiles.Length * 4];
        Array.Fill(neighbours, -1);
        Link(stepHeight);
        NumberIslands();
    }

    public Tile[] Tiles { get; }
    public PathFinder PathFinder => field ??= new(this);
    public float TileSize => grid.TileSize;

    /// <summary>The tile that one can step onto across a side, or -1.</summary>
    public int Neighbour(int tile, int side) => neighbours[tile * 4 + side];

    /// <summary>The tile that holds the nearest walkable point, or -1.</summary>
    public int Nearest(Vector3 position, float within, out Vector3 point)
    {
        // Most places asked about lie on the ground, so the search starts small.
        for (float reach = MathF.Min(within, TileSize); ; reach = MathF.Min(within, reach * 4))
        {
            int tile = NearestWithin(position, reach, out point);
            if (tile >= 0 || !(reach < within))
                return tile;
        }
    }

    /// <summary>The height of the nearest storey straight below or above a place.</summary>
    public float? HeightUnder(Vector3 position, float within)
    {
        var (left, near, right, far) = grid.Covering(new Bounds(position, position));
        if (left > right || near > far)
            return null;

        float? nearest = null;
        for (int column = grid.Column(left, near), i = firstInColumn[column]; i < firstInColumn[column + 1]; i++)
            if (Tiles[i].HeightAt(position) is var height && MathF.Abs(height - position.Y) <= within)
                (nearest, within) = (height, MathF.Abs(height - position.Y));
        return nearest;
    }

    public int NearestOnIsland(Vector3 position, int island, out Vector3 point)
    {
        var (best, least) = (-1, float.PositiveInfinity);
        for (int i = 0; i < Tiles.Length; i++)
            if (Tiles[i].Island == island
                && Vector3.DistanceSquared(Tiles[i].Centre, position) is var distance && !(distance > least))
                (best, least) = (i, distance);
        point = PointOn(best, position);
        return best;
    }

    public bool ClosestEdge(Vector3 position, out Vector3 point)
    {
        point = default;
        float least = float.MaxValue;
        for (int i = 0; i < neighbours.Length; i++)
        {
            if (neighbours[i] >= 0)
                continue;

            var (x, z) = Sides[i % 4];
            var beyond = Tiles[i / 4].Centre + new Vector3(x, 0, z) * TileSize;
            var onEdge = PointOn(i / 4, x != 0 ? position with { X = beyond.X } : position with { Z = beyond.Z });
            if (Vector3.DistanceSquared(onEdge, position) is var distance && distance < least)
                (point, least) = (onEdge, distance);
        }
        return least < float.MaxValue;
    }

    Vector3 PointOn(int tile, Vector3 near)
    {
        var half = new Vector3(TileSize / 2);
        var point = Vector3.Clamp(near, Tiles[tile].Centre - half, Tiles[tile].Centre + half);
        return point with { Y = Tiles[tile].HeightAt(point) };
    }

    int NearestWithin(Vector3 position, float reach, out Vector3 point)
    {
        point = default;
        var (best, least) = (-1, reach * reach + 1e-8f);
        var (left, near, right, far) = grid.Covering(new Bounds(position, position).Grown(reach));
        for (int z = near; z <= far && left <= right; z++)
            for (int i = firstInColumn[grid.Column(left, z)]; i < firstInColumn[grid.Column(right, z) + 1]; i++)
            {
                var candidate = PointOn(i, position);
                float distance = Vector3.DistanceSquared(candidate, position);
                if (distance <= least)
                    (best, point, least) = (i, candidate, distance);
            }
        return best;
    }

    void Link(float stepHeight)
    {
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
                for (int column = grid.Column(x, z), i = firstInColumn[column]; i < firstInColumn[column + 1]; i++)
                {
                    if (x + 1 < grid.Width)
                        Link(i, 0, column + 1, stepHeight);
                    if (z + 1 < grid.Depth)
                        Link(i, 1, column + grid.Width, stepHeight);
                }
    }

    void Link(int tile, int side, int column, float stepHeight)
    {
        for (int other = firstInColumn[column]; other < firstInColumn[column + 1]; other++)
        {
            var between = (Tiles[tile].Centre + Tiles[other].Centre) / 2;
            if (MathF.Abs(Tiles[tile].HeightAt(between) - Tiles[other].HeightAt(between)) <= stepHeight)
                (neighbours[tile * 4 + side], neighbours[other * 4 + side + 2]) = (other, tile);
        }
    }

    void NumberIslands()
    {
        Stack<int> open = [];
        for (int seed = 0; seed < Tiles.Length; seed++)
        {
            if (Tiles[seed].Island != 0)
                continue;

            Tiles[seed].Island = seed + 1;
            for (open.Push(seed); open.TryPop(out int tile);)
                for (int side = 0; side < 4; side++)
                    if (Neighbour(tile, side) is >= 0 and var next && Tiles[next].Island == 0)
                    {
                        Tiles[next].Island = seed + 1;
                        open.Push(next);
                    }
        }
    }
}

/// <summary>A patch of walkable ground. Its slope is the rise for each metre along X and Z.</summary>
struct Tile(Vector3 centre, Vector2 slope)
{
    public readonly Vector3 Centre = centre;

    /// <summary>Tiles between which one can walk have the same number.</summary>
    public int Island;

    public readonly float HeightAt(Vector3 point) => Centre.Y + slope.X * (point.X - Centre.X) + slope.Y * (point.Z - Centre.Z);
}
