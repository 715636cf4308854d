namespace Workbench;

// Getting about by double clicks.
public sealed partial class Pilot
{
    const float LongestHop = 8, ShortestHop = 0.3f, HopSpacing = 0.5f;
    const float SidestepLength = 2.5f;
    const int MostHops = 100, MostSidesteps = 3;

    /// <summary>Hops along the floor until it stands this near to the floor's nearest point to a place.</summary>
    public void GoTo(Vector3 place, float within = 0.4f)
    {
        var goal = FloorNear(place, 3) ?? throw new PilotException($"There is no floor near {place}");
        var scene = Scenes.Active;
        for (int hops = 0, sidesteps = 0; Scenes.Active == scene && Vector3.Distance(Feet, goal) > within; hops++)
        {
            var (from, corners) = (Feet, PathTo(goal));
            if (hops >= MostHops)
                throw new PilotException($"Still at {Feet} after {hops} hops towards {goal}");

            // The floor close by may lie under a panel: then it is reached from a little farther off.
            if (!HopToAny(Landings(corners)) && (++sidesteps > MostSidesteps || !HopAside(0)))
                throw new PilotException($"Stuck at {Feet} on the way to {goal}: no floor ahead takes a double click");

            // The game itself has carried the child off, as a door or the ship does.
            if (Vector3.Distance(from, Feet) > LongestHop * 1.5f)
                return;
        }
    }

    /// <summary>Goes to stand so far in front of a thing, on the side from which the path arrives, and looks at it.</summary>
    public void GoTo(SceneObject thing, float distance = 2)
    {
        var place = MiddleOf(thing);
        var floor = FloorNear(place, distance + 3) ?? throw new PilotException($"There is no floor near {thing.Path}");
        var spots = Spots(PathTo(floor, mayFallShort: true)).ToList();
        int first = spots.FindIndex(spot => (spot - place).Flat().Length() <= distance);
        GoTo(first < 0 ? floor : spots[first]);
        if (thing.Exists())
            LookAt(thing);
    }

    public void GoTo(string path, float distance = 2) => GoTo(Find(path), distance);

    /// <summary>One double click on a spot, unless it is hidden or behind a panel. Answers whether the rig moved.</summary>
    public bool Hop(Vector3 spot)
    {
        var from = Feet;
        LookAt(spot);
        var seen = Eyes + Head.Transform.Forward * Head.FocusDistance;
        if (UnderPointer is not null || Vector3.Distance(seen, spot) > 1)
            return false;

        DoubleClick();
        return Feet != from;
    }

    /// <summary>
    /// Hops onto the floor a step away in a direction, in degrees to the right of the world's forward, or else in the next
    /// direction that takes the hop, an eighth of a turn further each time. Answers whether the rig moved.
    /// </summary>
    public bool HopAside(float degrees) => HopToAny(Sidesteps(degrees));

    bool HopToAny(IEnumerable<Vector3> spots) => spots.ToList().Any(Hop);

    /// <summary>The spots of a path that are in range, farthest first.</summary>
    IEnumerable<Vector3> Landings(IReadOnlyList<Vector3> corners) => Spots(corners)
        .TakeWhile(spot => Vector3.Distance(spot, Feet) <= LongestHop)
        .Where(spot => Vector3.Distance(spot, Feet) >= ShortestHop)
        .Reverse();

    IEnumerable<Vector3> Sidesteps(float degrees) => Enumerable.Range(0, 8)
        .Select(eighth => FloorNear(
            Feet + Rotations.FromEuler(0, degrees + eighth * 45, 0).Rotate(Vector3.Forward) * SidestepLength, 1))
        .OfType<Vector3>();

    static IEnumerable<Vector3> Spots(IReadOnlyList<Vector3> corners)
    {
        yield return corners[0];
        for (int next = 1; next < corners.Count; next++)
            for (var spot = corners[next - 1]; spot != corners[next];)
            {
                spot = spot.MovedTowards(corners[next], HopSpacing);
                yield return FloorNear(spot, 2) ?? spot;
            }
    }

    IReadOnlyList<Vector3> PathTo(Vector3 goal, bool mayFallShort = false)
    {
        var path = new NavigationPath();
        bool found = Navigation.FindPath(FloorNear(Feet, 3) ?? Feet, goal, path);
        return found && (mayFallShort || path.Status == PathStatus.Complete)
            ? path.Corners
            : throw new PilotException($"No path leads from {Feet} to {goal}");
    }

    static Vector3? FloorNear(Vector3 place, float within) =>
        Navigation.NearestPoint(place, within, out var point) ? point : null;
}
