using Workbench;
using Zephlor.Pebblo;

namespace Tests;

/// <summary>A thing that the pointer presses takes a click wherever it is drawn, its star as well, seen from every side.</summary>
public sealed class ClickShapeTests
{
    /// <summary>Of the points of a thing's drawn shape, pulled this far in towards its middle, each must take the click.</summary>
    const float Grace = 0.85f;

    static readonly List<RaycastHit> Hits = [];

    [Theory]
    [MemberData(nameof(PlayedPlaces.All), MemberType = typeof(PlayedPlaces))]
    public void EachPressableThingTakesAClickWhereverItIsDrawn(string place)
    {
        using var world = new TestWorld();
        Tour.Expect(Arrival.At(world, place));
        foreach (var star in Scenes.Roots.SelectMany(root => root.Tree(includeInactive: true)).Where(each => each.Path.EndsWith("/Finale/Star")).ToList())
            star.SetActive(true);
        world.Wait(1.5f);

        var clickable = LayerMask.Of(Layer.Named("Clickable"));
        var faults = new List<string>();
        var things = Scenes.FindAll<Collider>()
            .Where(each => each.Enabled && clickable.Contains(each.SceneObject.Layer)).Select(each => each.SceneObject).Distinct();
        foreach (var thing in things)
        {
            if (thing.Get<PointerEvents>() is null || Drawn(thing) is not { Count: > 0 } points)
                continue;
            // Only a hungry plant's stem and leaves, and the robot's feet and the top of his head, are left out, so that the
            // floor beside them still takes hops. Anything else without the extra shape must take the click with its ball.
            if (thing.Get<ClickFitsLook>() is { Enabled: false } &&
                (thing.GetInParents<MartianPlant>() is not null || thing.Get<Robot>() is not null))
                continue;

            var middle = points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / points.Count;
            var toEyes = (Camera.Main!.Transform.Position - middle).Flat().Normalised();
            float away = 3 + points.Max(point => Vector3.Distance(point, middle));
            foreach (float side in new[] { 0f, 60, -60, 180 })
            {
                var eyes = middle + Rotations.Around(Vector3.Up, side).Rotate(toEyes) * away;
                int missed = points.Count(point => !TakesClick(thing, eyes, middle + (point - middle) * Grace));
                if (missed > 0)
                    faults.Add($"{thing.Path}, seen from {side} degrees: {missed} of {points.Count} points take no click");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheWorkshopStarTakesThePressWhileTheRobotWalksInFrontOfIt()
    {
        using var world = new TestWorld();
        var tour = new Tour(world);
        Tour.Expect(Arrival.At(world, "Workshop@3"));
        WholeGame.Levels[2].DoTask(tour);
        tour.WaitUntil(() => Scenes.FindTagged("LevelStar").Any(), 100);
        var star = Scenes.FindTagged("LevelStar")[0];
        var robot = Pilot.Find("/Robot");

        // Along the pointer's ray, which starts at the hand: the robot's click shape first, and the star's behind it.
        bool RobotInFront()
        {
            if (UiEvents.CurrentModule?.Pointer.WorldRay is not { } ray)
                return false;
            Physics.RaycastAll(ray, Hits, 20, LayerMask.Of(Layer.Named("Clickable")));
            return Hits.Count > 1 && Hits[0].Collider.SceneObject == robot && Hits.Any(hit => hit.Collider.SceneObject == star);
        }

        // The last click of the puzzle is long past, so that this one is not taken for the second half of a double click.
        tour.Wait(1);
        tour.WaitUntil(() =>
        {
            tour.Pilot.LookAt(star);
            return RobotInFront();
        }, 60, what: "the robot in front of the star");
        tour.Pilot.PointAt(star);
        Assert.True(RobotInFront(), "the star could not be pointed at through the robot");

        tour.Pilot.Press(star);
        tour.WaitUntil(() => !star.Exists(), 2, what: "the star taken");
    }

    /// <summary>The corners of what is drawn of a thing, in the world; sparkles and trails come and go.</summary>
    static List<Vector3> Drawn(SceneObject thing) =>
        [.. thing.GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.Enabled && renderer.Mesh is not null && Owner(renderer.SceneObject) == thing)
            .SelectMany(renderer => renderer.Mesh!.Positions.Select(point => renderer.Transform.ToWorld(point)))];

    /// <summary>A pressable thing inside another, such as a bird on a roof, is a thing of its own.</summary>
    static SceneObject? Owner(SceneObject part) => part.GetInParents<PointerEvents>()?.SceneObject;

    static bool TakesClick(SceneObject thing, Vector3 eyes, Vector3 point)
    {
        var way = point - eyes;
        Physics.RaycastAll(new Ray(eyes, way), Hits, way.Length() + 2);
        return Hits.Any(hit => hit.Collider.SceneObject == thing);
    }
}
