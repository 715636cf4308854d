/*
 * Finds corner points between two tiles of a mesh. Find first tries the straight line; failing
 * that, Search spreads from the goal back to the start, and Find follows towardsGoal forwards,
 * keeping only the corners it needs. The arrays are reused by each search, so one finder can serve
 * only one Find at a time.
 */
namespace Engine;

/// <summary>Searches a navigation mesh tile by tile (A*), then pulls the way straight.</summary>
sealed class PathFinder(NavigationMesh mesh)
{
    /// <summary>Above 1, the search heads for the goal more eagerly and looks at far fewer tiles.</summary>
    const float Eagerness = 1.2f;

    readonly float[] cost = new float[mesh.Tiles.Length];
    readonly int[] towardsGoal = new int[mesh.Tiles.Length];
    /// <summary>
    /// A tile's cost and next tile count only while its stamp equals the current search number,
    /// which saves clearing the arrays.
    /// </summary>
    readonly int[] seenIn = new int[mesh.Tiles.Length], doneIn = new int[mesh.Tiles.Length];
    readonly PriorityQueue<int, float> open = new();
    int search;

    /// <summary>Both tiles must lie on one island.</summary>
    public void Find(int start, Vector3 from, int goal, Vector3 to, List<Vector3> corners)
    {
        corners.Add(from);
        if (!IsStraight(start, goal))
        {
            Search(start, goal);
            // A tile becomes a corner when the one after it can no longer be reached straight from
            // the last corner.
            for (int corner = start, tile = start; tile != goal; tile = towardsGoal[tile])
                if (tile != corner && !IsStraight(corner, towardsGoal[tile]))
                    corners.Add(mesh.Tiles[corner = tile].Centre);
        }
        corners.Add(to);
    }

    /// <summary>Runs backwards, so that each tile learns its next one.</summary>
    void Search(int start, int goal)
    {
        search++;
        open.Clear();
        (cost[goal], seenIn[goal]) = (0, search);
        open.Enqueue(goal, 0);
        while (open.TryDequeue(out int tile, out _) && tile != start)
        {
            // A tile is queued again whenever a cheaper way to it turns up, so its later entries
            // are skipped here.
            if (doneIn[tile] == search)
                continue;

            doneIn[tile] = search;
            for (int side = 0; side < 4; side++)
            {
                Reach(mesh.Neighbour(tile, side), tile, start);
                Reach(Diagonal(tile, side, (side + 1) % 4), tile, start);
            }
        }
    }

    void Reach(int tile, int from, int start)
    {
        if (tile < 0 || doneIn[tile] == search)
            return;

        var centre = mesh.Tiles[tile].Centre;
        float total = cost[from] + Vector3.Distance(centre, mesh.Tiles[from].Centre);
        if (seenIn[tile] == search && cost[tile] <= total)
            return;

        (cost[tile], towardsGoal[tile], seenIn[tile]) = (total, from, search);
        // The estimate is the distance to the start, since the search runs backwards.
        open.Enqueue(tile, total + Eagerness * Vector3.Distance(centre, mesh.Tiles[start].Centre));
    }

    /// <summary>The tile across a corner, if both ways round to it are open.</summary>
    int Diagonal(int tile, int side, int nextSide)
    {
        int one = mesh.Neighbour(tile, side), other = mesh.Neighbour(tile, nextSide);
        return one >= 0 && other >= 0 && mesh.Neighbour(one, nextSide) is var across && across == mesh.Neighbour(other, side)
            ? across
            : -1;
    }

    /// <summary>
    /// Walks the tiles under the line. For 2 across and 1 deep it steps X, Z, X. A missing
    /// neighbour ends the walk, and arriving on another storey also fails, because the tile itself
    /// must match.
    /// </summary>
    bool IsStraight(int from, int to)
    {
        var way = (mesh.Tiles[to].Centre - mesh.Tiles[from].Centre) / mesh.TileSize;
        int width = (int)MathF.Round(MathF.Abs(way.X)), depth = (int)MathF.Round(MathF.Abs(way.Z));
        for (int x = 0, z = 0; from >= 0 && (x < width || z < depth);)
            if ((2 * x + 1) * depth < (2 * z + 1) * width)
                (from, x) = (mesh.Neighbour(from, way.X > 0 ? 0 : 2), x + 1);
            else
                (from, z) = (mesh.Neighbour(from, way.Z > 0 ? 1 : 3), z + 1);
        return from == to;
    }
}
