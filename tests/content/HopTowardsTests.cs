using Workbench;

namespace Tests;

/// <summary>
/// Hops towards each thing that a level asks the child to press, from near and far and from every side, as a child aims:
/// at the ground where it stands. After each hop the eyes are clear of everything and the pointer takes the thing.
/// </summary>
public sealed class HopTowardsTests
{
    static readonly float[] Distances = [3, 6, 10];
    const int Sides = 4;

    /// <summary>
    /// Each thing that stands on the ground, and after a bar what in it is pressed. A star is brought out first, as the level's
    /// script does at its end; a dash hides what the level has put away by then, as the opened chest its rattle. Where the task
    /// is done for real, as with the lanterns, the ship comes before the star, since taking the star opens it.
    /// </summary>
    public static TheoryData<string, string[]> Targets => new()
    {
        { "Meadow", ["Animals/Tortoise", "Animals/Rabbit", "Animals/Owl", Star, Ship] },
        { "Island@2", ["Bottles/#0|Pickup", "Bottles/#1|Pickup", "Bottles/#2|Pickup", "Bottles/#3|Pickup", "Bottles/#4|Pickup",
            "Chest", "-Chest/Rattle", "Beach/" + Star, "Beach/" + Ship] },
        // The robot walks about in front of whatever it likes; here only the hops are under test.
        { "Workshop", ["-/Robot", "Puzzle/Sun/Piece", "Puzzle/Balloon/Piece", "Puzzle/Rocket/Piece", "Puzzle/House/Piece",
            "Puzzle/Robot/Piece", "Puzzle/Kitten/Piece", Star, Ship] },
        { "Mars", ["Plants/Purple", "Plants/Yellow", "Plants/Pink", Star, Ship] },
        { "Island@5", ["Lanterns/#0|Pickup", "Lanterns/#1|Pickup", "Lanterns/#2|Pickup", "Lanterns/#3|Pickup",
            "Lanterns/#4|Pickup", "Lanterns/#5|Pickup", "Night/" + Ship, "Night/" + Star] },
        { "DragonPeak", ["Things/Dragon|Panel/Canvas/Wake", Star, Ship] },
        { "Pebblo_Playhouse", ["Easel|Board/Pots/Red"] },
    };

    const string Star = "Finale/Star|Pickup", Ship = "Finale/Ship";

    [Theory]
    [MemberData(nameof(Targets))]
    public void AHopTowardsAThingLeavesItInViewAndPressable(string place, string[] targets)
    {
        using var world = new TestWorld();
        Assert.True(Arrival.At(world, place));
        var pilot = new Pilot(world);
        pilot.TurnRight();
        pilot.TurnLeft();
        var faults = new List<string>();

        foreach (var row in targets)
        {
            if (row.StartsWith('-'))
            {
                Pilot.Find(row[1..]).SetActive(false);
                continue;
            }

            var paths = row.Split('|');
            var thing = Resolve(paths[0]);
            var target = paths.Length > 1 ? thing.Find(paths[1])! : thing;
            thing.SetActive(true);
            world.Wait(1);
            var foot = Navigation.NearestPoint(thing.Transform.Position, 6, out var floor) ? floor
                : throw new InvalidOperationException($"No floor near {thing.Path}");
            int hops = 0;
            Vector3? pressedFrom = null;

            for (int side = 0; side < Sides; side++)
                foreach (float distance in Distances)
                {
                    // Each distance comes from a little further round, so that twelve approaches cover twelve ways in.
                    var way = Rotations.Around(Vector3.Up, side * 360f / Sides + distance * 7).Rotate(Vector3.Forward);
                    if (!Navigation.NearestPoint(foot + way * distance, 1.5f, out var stand) || !Reaches(pilot.Feet, stand))
                        continue;

                    try
                    {
                        pilot.GoTo(stand, 0.6f);
                    }
                    catch (PilotException)
                    {
                        continue; // Only hops towards the thing are under test, not the way to where they start.
                    }

                    switch (HopTowards(pilot, thing, target, foot))
                    {
                        case Hop.Landed:
                            (hops, pressedFrom) = (hops + 1, pilot.Feet);
                            break;
                        case Hop.Fault fault:
                            faults.Add(fault.What);
                            break;
                    }
                }

            if (hops < 2)
                faults.Add($"Only {hops} hops towards {target.Path}");
            if (!faults.Exists(fault => fault.StartsWith(target.Path)) && pressedFrom is { } landing)
            {
                // A pickup goes at the press, so it is pressed once, from where the last hop towards it ended.
                if (WhyNot(pilot, target) is not null)
                    GoBack(pilot, landing);
                PressOnce(pilot, target, faults);
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    abstract record Hop
    {
        public sealed record Landed : Hop;
        public sealed record Aside : Hop;
        public sealed record Fault(string What) : Hop;
    }

    static readonly LayerMask Solid = Layers("Obstacle", "Clickable", "Wall"), Ground = Layers("Floor", "Obstacle");

    /// <summary>Aims at the ground at the thing's foot and double clicks, then sees whether the thing can be pressed.</summary>
    static Hop HopTowards(Pilot pilot, SceneObject thing, SceneObject target, Vector3 foot)
    {
        var from = pilot.Feet;
        string approach = $"{target.Path} from {from} ({Vector3.Distance(from, foot):F1} m)";
        if (AimNear(pilot, thing, foot, Solid | Ground) is not { } aim)
            return new Hop.Aside(); // Something else stands in front of it.
        if (Pilot.UnderPointer is { } under)
            return new Hop.Fault($"{approach}: aiming at the ground before it rests on {under.Path}, which is out of sight");

        var aimed = Physics.Raycast(new(pilot.Eyes, aim - pilot.Eyes), out var spot, layers: Ground)
            ? $"{spot.Collider.SceneObject.Path} at {spot.Point}" : "nothing";
        pilot.DoubleClick();
        bool moved = pilot.Feet != from;
        var around = new List<Collider>();
        Physics.OverlapSphere(pilot.Eyes, 0.05f, around, Solid);
        if (around.Count > 0)
            return new Hop.Fault($"{approach}: the hop to {pilot.Feet} put the eyes inside {around[0].SceneObject.Path}");
        if (WhyNot(pilot, target) is { } cannot)
            return new Hop.Fault($"{approach}: {(moved ? $"landed at {pilot.Feet}" : $"the hop onto {aimed} was refused")}; {cannot}");

        // Already near enough, a hop has nowhere nearer to go.
        return moved ? new Hop.Landed() : new Hop.Aside();
    }

    static LayerMask Layers(params string[] names) =>
        names.Aggregate(default(LayerMask), (mask, name) => mask | LayerMask.Of(Layer.Named(name)));

    /// <summary>Heads back to where a hop ended beside the thing. On the way the thing itself may take the pointer: then the
    /// press is tried from there.</summary>
    static void GoBack(Pilot pilot, Vector3 landing)
    {
        try
        {
            pilot.GoTo(landing, 0.3f);
        }
        catch (PilotException)
        {
        }
    }

    static void PressOnce(Pilot pilot, SceneObject target, List<string> faults)
    {
        int clicks = 0;
        var answer = target.GetInChildren<PointerEvents>();
        answer?.OnClick.AddListener(() => clicks++);
        try
        {
            pilot.Press(target);
            if (answer is not null && clicks == 0)
                faults.Add($"{target.Path} did not hear the press");
        }
        catch (PilotException cannot)
        {
            faults.Add($"{target.Path}: {cannot.Message}");
        }
    }

    /// <summary>A path in which <c>#n</c> stands for a group's n-th child.</summary>
    static SceneObject Resolve(string path)
    {
        var parts = path.Split('/');
        int index = Array.FindIndex(parts, part => part.StartsWith('#'));
        if (index < 0)
            return Pilot.Find(path);

        var group = Pilot.Find(string.Join('/', parts[..index]));
        var child = group.Transform.Children[int.Parse(parts[index][1..])].SceneObject;
        return parts.Length == index + 1 ? child : child.Find(string.Join('/', parts[(index + 1)..]))!;
    }

    /// <summary>
    /// Looks at the ground at the thing's foot or, where the thing hides its foot, as near to it as the ground shows. Null if
    /// something else is in the way.
    /// </summary>
    static Vector3? AimNear(Pilot pilot, SceneObject thing, Vector3 foot, LayerMask seen)
    {
        var back = (pilot.Feet - foot).Flat().Normalised();
        foreach (float shortOf in new[] { 0, 0.5f, 1, 1.5f, 2, 2.5f, 3 })
        {
            if (!Navigation.NearestPoint(foot + back * shortOf, 0.25f, out var aim))
                continue;
            var towards = aim - pilot.Eyes;
            if (!Physics.Raycast(new(pilot.Eyes, towards), out var first, towards.Length() + 0.1f, seen))
                continue;
            // What the thing stands on, such as a chest under a star, hides its foot as the thing itself does.
            if (first.Collider.SceneObject.Layer != Layer.Named("Floor") && !thing.Transform.Contains(first.Collider.Transform))
            {
                if ((first.Point - foot).Flat().Length() > 1.5f)
                    return null;
                continue;
            }
            if (Vector3.Distance(first.Point, aim) > 0.3f)
                continue;

            pilot.LookAt(aim);
            if (Pilot.UnderPointer is not { } under || !thing.Transform.Contains(under.Transform))
                return aim;
        }
        return null;
    }

    static string? WhyNot(Pilot pilot, SceneObject target)
    {
        try
        {
            pilot.PointAt(target);
            return null;
        }
        catch (PilotException cannot)
        {
            return cannot.Message;
        }
    }

    static bool Reaches(Vector3 from, Vector3 to)
    {
        var path = new NavigationPath();
        return Navigation.NearestPoint(from, 1, out var start) && Navigation.FindPath(start, to, path)
            && path.Status == PathStatus.Complete;
    }
}
