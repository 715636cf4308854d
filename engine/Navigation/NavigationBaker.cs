/*
 * Builds a navigation mesh from the solid colliders that no body carries. Bake lays a grid over
 * the floors and the play area, then the AddFloor methods drop slabs into its columns, each column
 * being a chain of indices that starts in newest and runs on through Slab.Next. KeepClearOf then
 * clears the walkable mark near obstacles, and CollectTiles turns what is left into tiles. The
 * order matters: obstacles can only rule out slabs that are already there, and the later steps
 * hold spans over the slab list, so nothing may be added while they run.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Finds every floor surface above each column of a grid, and keeps those on which there is room to stand.</summary>
sealed class NavigationBaker(NavigationArea area)
{
    const float SlopeDegrees = 40, StepHeight = 0.45f, Headroom = 1.5f, SmallestTile = 0.25f;

    /// <summary>More columns than this mean a forgotten outline; the tiles grow rather than the game stalling.</summary>
    const float MostColumns = 400_000;

    /// <summary>Obstacles lower than this are stepped over.</summary>
    const float AnkleHeight = 0.15f;

    /// <summary>A triangle whose normal points up less than this is a wall or an underside.</summary>
    const float SteepestFloor = 0.2f;

    readonly List<Slab> slabs = [];
    readonly float leastUpness = MathF.Cos(SlopeDegrees * Maths.DegreesToRadians);
    TileGrid grid;

    /// <summary>For each column, its newest slab, which leads on to the others; -1 ends the chain.</summary>
    int[] newest = [];

    public NavigationMesh Bake()
    {
        // All is a span, which LINQ cannot query, hence the copy. Reading it also measures moved
        // colliders again, so their shapes are current.
        var fixtures = World.Service<PhysicsService>().Colliders.All.ToArray()
            .Where(each => !each.IsTrigger && each.Body is null);
        var floors = fixtures.Where(each => area.Floors.Contains(each.SceneObject.Layer)).ToList();
        var extent = Extent(floors);
        // A play area of 1000 by 1000 gives 1,000,000 / 400,000 = 2.5, whose root makes tiles of
        // about 1.58; small areas stay at 0.25. Abs keeps the root from becoming NaN when floors
        // and play area do not meet along one axis.
        grid = new(extent, MathF.Max(SmallestTile, MathF.Sqrt(MathF.Abs(extent.Size.X * extent.Size.Z) / MostColumns)));
        newest = new int[grid.Width * grid.Depth];
        Array.Fill(newest, -1);
        slabs.Capacity = newest.Length * 5 / 4;

        foreach (var floor in floors)
            if (floor is MeshCollider mesh)
                foreach (int index in mesh.FacetsWithin(extent))
                    AddFloor(mesh.FacetAt(index));
            else
                AddFloor(floor.Shape);
        foreach (var obstacle in fixtures.Except(floors).Where(each => area.Obstacles.Contains(each.SceneObject.Layer)))
            KeepClearOf(obstacle);
        return CollectTiles();
    }

    /// <summary>
    /// A normal of (-0.6, 0.8, 0) gives 0.75 along X: the floor rises 0.75 for each metre. The
    /// normal's Y must not be zero.
    /// </summary>
    static Vector2 SlopeOf(Vector3 normal) => new Vector2(normal.X, normal.Z) / -normal.Y;

    Bounds Extent(List<Collider> floors)
    {
        // Aggregate throws on an empty sequence, so without floors a default Bounds stands in.
        var all = floors.Select(floor => floor.Bounds).DefaultIfEmpty().Aggregate((a, b) => a.Including(b));
        var play = area.Outline.Length > 0 ? Bounds.Of([.. area.Outline.Select(corner => new Vector3(corner.X, 0, corner.Y))])
            : area.Radius > 0 ? Bounds.Around(area.Transform.Position, new(2 * area.Radius))
            : all;
        // Along X and Z only the overlap counts, while the height comes from the floors alone,
        // because an outline has none.
        return new(Vector3.Max(all.Min, play.Min) with { Y = all.Min.Y }, Vector3.Min(all.Max, play.Max) with { Y = all.Max.Y });
    }

    void Add(int x, int z, float bottom, float top, Vector3 normal)
    {
        // The new slab goes in front of the chain, so indices fall as one follows Next. The
        // reference points into newest, so it survives the slab list growing.
        ref int head = ref newest[grid.Column(x, z)];
        // The zero normal that AddWall passes fails this test, which also keeps SlopeOf from
        // dividing by zero.
        bool walkable = normal.Y >= leastUpness && top >= area.LowestHeight;
        var slope = walkable ? SlopeOf(normal) : default;
        slabs.Add(new Slab(bottom, top, slope, head, IsWall: normal.Y == 0) { IsWalkable = walkable });
        head = slabs.Count - 1;
    }

    void AddFloor(in RoundedBox shape)
    {
        // The margin starts both rays outside the shape. A box from 0 to 2 is cast at from 3 and
        // from -1; each ray travels 1, giving a top of 2 and a bottom of 0.
        var bounds = shape.Bounds.Grown(1);
        var (left, near, right, far) = grid.Covering(shape.Bounds);
        for (int z = near; z <= far; z++)
            for (int x = left; x <= right; x++)
            {
                var fromAbove = new Ray(grid.Centre(x, z) with { Y = bounds.Max.Y }, Vector3.Down);
                var fromBelow = new Ray(grid.Centre(x, z) with { Y = bounds.Min.Y }, Vector3.Up);
                if (Solids.Cast(shape, fromAbove, 0, bounds.Size.Y, out float down, out var normal)
                    && Solids.Cast(shape, fromBelow, 0, bounds.Size.Y, out float up, out _))
                    Add(x, z, bounds.Min.Y + up, bounds.Max.Y - down, normal);
            }
    }

    void AddFloor(in Facet facet)
    {
        var normal = facet.Normal;
        // A zero normal is neither wall nor floor, and the next test drops it.
        if (normal != Vector3.Zero && MathF.Abs(normal.Y) < SteepestFloor)
            AddWall(facet);
        // Slopes between this limit and the walkable one are still added: no tile comes of them,
        // but they can cover floors below.
        if (normal.Y < SteepestFloor)
            return;

        var plane = new Tile(facet.A, SlopeOf(normal));
        var (left, near, right, far) = grid.Covering(facet.Bounds);
        for (int z = near; z <= far; z++)
            for (int x = left; x <= right; x++)
            {
                var centre = grid.Centre(x, z);
                // Each test takes the Y part of a cross product, which is positive inside a
                // triangle wound to face up. The small tolerance lets two triangles claim a centre
                // on their shared edge; IsCovered later keeps one.
                if (Inside(facet.A, facet.B) && Inside(facet.B, facet.C) && Inside(facet.C, facet.A))
                    Add(x, z, plane.HeightAt(centre), plane.HeightAt(centre), normal);

                bool Inside(Vector3 from, Vector3 to) =>
                    (to.Z - from.Z) * (centre.X - from.X) - (to.X - from.X) * (centre.Z - from.Z) >= -1e-5f;
            }
    }

    /// <summary>An upright triangle covers no column's centre, yet nobody walks through it.</summary>
    void AddWall(in Facet facet)
    {
        var bounds = facet.Bounds;
        // Half a square's diagonal is about 0.71 of its side, so a wall that only clips a tile's
        // corner still marks its column.
        float halfDiagonal = grid.TileSize * 0.71f;
        var (left, near, right, far) = grid.Covering(bounds);
        for (int z = near; z <= far; z++)
            for (int x = left; x <= right; x++)
                if (MathF.Abs(Vector3.Dot(grid.Centre(x, z) - facet.A.Flat(), facet.Normal)) <= halfDiagonal)
                    Add(x, z, bounds.Min.Y, bounds.Max.Y, Vector3.Zero);
    }

    void KeepClearOf(Collider obstacle)
    {
        // Slabs are structs, so the mark must be changed through a span over the list's own
        // storage.
        var all = CollectionsMarshal.AsSpan(slabs);
        // At least 0.6 of a tile, or a thin wall midway between two rows of centres could slip
        // through: with tiles of 0.25 it is 0.125 from each row, and the radius is 0.15.
        float radius = MathF.Max(area.Clearance, grid.TileSize * 0.6f);
        var (left, near, right, far) = grid.Covering(obstacle.Bounds.Grown(radius));
        for (int z = near; z <= far; z++)
            for (int x = left; x <= right; x++)
                for (int i = newest[grid.Column(x, z)]; i >= 0; i = all[i].Next)
                    if (all[i].IsWalkable && IsInTheWay(obstacle, grid.Centre(x, z) with { Y = all[i].Top }, radius))
                        all[i].IsWalkable = false;
    }

    /// <summary>The walker is a stack of balls.</summary>
    bool IsInTheWay(Collider obstacle, Vector3 feet, float radius)
    {
        // With a radius of 0.3 the balls sit at 0.45, 0.75, 1.05 and 1.2. The last is pulled down
        // from 1.35 so that the stack ends at the headroom.
        float lowest = AnkleHeight + radius, highest = MathF.Max(lowest, Headroom - radius);
        if (obstacle is MeshCollider mesh
            && mesh.FacetsWithin(new Bounds(feet + Vector3.Up * lowest, feet + Vector3.Up * highest).Grown(radius)).IsEmpty)
            return false;

        for (float height = lowest; height < highest + radius; height += radius)
            if (obstacle.Reaches(feet + Vector3.Up * MathF.Min(height, highest), radius))
                return true;
        return false;
    }

    NavigationMesh CollectTiles()
    {
        var all = CollectionsMarshal.AsSpan(slabs);
        var tiles = new List<Tile>(newest.Length);
        // Column c owns the tiles from entry c up to entry c + 1, so one extra entry closes the
        // last column.
        int[] firstInColumn = new int[newest.Length + 1];
        for (int column = 0; column < newest.Length; column++)
        {
            var centre = grid.Centre(column % grid.Width, column / grid.Width);
            // A column outside the play area is given an empty chain but still gets its end
            // recorded below.
            for (int i = IsInPlayArea(centre) ? newest[column] : -1; i >= 0; i = all[i].Next)
                if (all[i].IsWalkable && !IsCovered(all, i, newest[column]))
                    tiles.Add(new Tile(centre with { Y = all[i].Top }, all[i].Slope));
            firstInColumn[column + 1] = tiles.Count;
        }
        return new NavigationMesh(grid, [.. tiles], firstInColumn, StepHeight);
    }

    /// <summary>
    /// Over a floor at 0, a slab whose bottom is at 1.4 covers it and one at 1.6 does not. A wall
    /// counts only if it rises more than a step, so kerbs do not block.
    /// </summary>
    bool IsCovered(Span<Slab> all, int slab, int head)
    {
        float floor = all[slab].Top;
        for (int i = head; i >= 0; i = all[i].Next)
        {
            // Of two surfaces at one height, the later one stands for both.
            bool isAbove = all[i].IsWall
                ? all[i].Top > floor + StepHeight
                : all[i].Top > floor || (all[i].Top == floor && i > slab);
            if (isAbove && all[i].Bottom < floor + Headroom)
                return true;
        }
        return false;
    }

    bool IsInPlayArea(Vector3 point)
    {
        if (area.Radius > 0 && (point - area.Transform.Position).Flat().Length() > area.Radius)
            return false;

        var outline = area.Outline;
        bool inside = outline.Length == 0;
        // Each edge that a line from the point towards +X crosses flips the answer. Level edges
        // fail the first comparison, so the division never meets a zero.
        for (int i = 0, before = outline.Length - 1; i < outline.Length; before = i++)
        {
            Vector2 a = outline[before], b = outline[i];
            if (a.Y > point.Z != b.Y > point.Z && point.X < a.X + (b.X - a.X) * (point.Z - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>The part of a column that one floor fills.</summary>
    record struct Slab(float Bottom, float Top, Vector2 Slope, int Next, bool IsWall)
    {
        public bool IsWalkable { get; set; }
    }
}
