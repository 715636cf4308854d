namespace Engine;

/// <summary>Asks the scene's <see cref="NavigationArea"/> where one can stand and walk. Without one, nothing is found.</summary>
public static class Navigation
{
    /// <summary>How far from walkable ground the ends of a path may lie.</summary>
    const float PathReach = 10;

    static NavigationMesh? Mesh
    {
        get
        {
            foreach (var area in World.Running<NavigationArea>())
                return area.Mesh;
            return null;
        }
    }

    /// <summary>The nearest walkable point within a distance.</summary>
    public static bool NearestPoint(Vector3 position, float within, out Vector3 point)
    {
        point = default;
        return Mesh?.Nearest(position, within, out point) >= 0;
    }

    /// <summary>The nearest point on the rim of the walkable ground, however far away.</summary>
    public static bool ClosestEdge(Vector3 position, out Vector3 point)
    {
        point = default;
        return Mesh?.ClosestEdge(position, out point) == true;
    }

    /// <summary>Fills in the way between the walkable points nearest to two places. False if there is no way at all.</summary>
    public static bool FindPath(Vector3 from, Vector3 to, NavigationPath path)
    {
        path.Clear();
        if (Mesh is not { } mesh)
            return false;

        int start = mesh.Nearest(from, PathReach, out from);
        if (start < 0)
            return false;

        int goal = mesh.Nearest(to, PathReach, out var end);
        bool complete = goal >= 0 && mesh.Tiles[goal].Island == mesh.Tiles[start].Island;
        if (!complete)
            goal = mesh.NearestOnIsland(to, mesh.Tiles[start].Island, out end);
        mesh.PathFinder.Find(start, from, goal, end, path.Points);
        path.Status = complete ? PathStatus.Complete : PathStatus.Partial;
        return true;
    }

    internal static float? GroundHeight(Vector3 position, float within) => Mesh?.HeightUnder(position, within);
}
