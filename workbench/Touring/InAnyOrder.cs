using Kits.LevelScripts;
using Zephlor.Pebblo;

namespace Workbench;

/// <summary>
/// Plays a level with its parts in a chosen order, where the child may choose one, and then listens to the star's line where
/// the task left the child, before the older sibling takes the star and boards.
/// </summary>
public static class InAnyOrder
{
    /// <summary>Every order of the animals and of the plants, and each bottle and each lantern once as the last.</summary>
    public static IEnumerable<(int Level, int[] Order)> Ways() =>
    [
        .. Orderings(3).Select(order => (1, order)),
        .. Lasts(5).Select(order => (2, order)),
        (3, []),
        .. Orderings(3).Select(order => (4, order)),
        .. Lasts(6).Select(order => (5, order)),
        (6, []),
    ];

    public static void Play(Tour tour, int level, int[] order)
    {
        Tour.Expect(Arrival.At(tour.Play, $"{WholeGame.Levels[level - 1].Scene}@{level}"));
        tour.Wait(2);
        switch (level)
        {
            case 1: WakeAnimals(tour, order); break;
            case 2: Gather(tour, "Bottle", order); BottleBeach.OpenChest(tour); break;
            case 4: FeedAndCatch(tour, order); break;
            case 5: GatherLanterns(tour, order); break;
            default: WholeGame.Levels[level - 1].DoTask(tour); break;
        }

        tour.WaitUntil(() => Scenes.FindTagged("LevelStar").Any(), 100);
        tour.Listen();
        new OlderSibling(tour.Play).Finish();
    }

    static string Stage(string script) => Pilot.Find(script).Get<LevelScript>()!.CurrentState;

    static void WakeAnimals(Tour tour, int[] order)
    {
        var pilot = tour.Pilot;
        tour.WaitUntil(() => Stage("/Task") == "Turn");
        pilot.TurnRight();
        tour.WaitUntil(() => Stage("/Task") == "Hop");
        pilot.TurnLeft();
        Tour.Expect(pilot.Hop(new(0.3f, 0, 2.4f)));
        tour.Listen();

        string[] animals = ["Tortoise", "Rabbit", "Owl"];
        foreach (var animal in order.Select(index => Pilot.Find($"/Animals/{animals[index]}")))
        {
            pilot.GoTo(animal.Transform.ToWorld(new(0, 0, 4.5f)));
            pilot.LookAt(animal, 0.5f);
            pilot.HoldTrigger();
            tour.WaitUntil(() => !animal.Find("Mark")!.IsActive, 4);
            pilot.ReleaseTrigger();
            tour.Wait(3);
            tour.Listen();
        }
    }

    static void FeedAndCatch(Tour tour, int[] order)
    {
        var pilot = tour.Pilot;
        tour.WaitUntil(() => Stage("/Task") == "Feed");
        string[] plants = ["Purple", "Yellow", "Pink"];
        foreach (var plant in order.Select(index => Pilot.Find($"/Plants/{plants[index]}")))
        {
            pilot.GoTo(plant.Transform.ToWorld(new(0, 0, 5)));
            pilot.LookAt(plant, 0.5f);
            while (!plant.Get<MartianPlant>()!.IsAwaken)
            {
                pilot.Tap(Key.MouseRight);
                tour.Wait(1.2f);
            }
            tour.Listen();
        }

        foreach (var colour in new[] { "Pink", "Yellow", "Purple" })
        {
            tour.WaitUntil(() => Stage("/Task") == colour);
            tour.Wait(PicnicOnMars.ViewTurnsSeconds);
            pilot.LookAt($"/Plants/{colour}", 1);
            tour.WaitUntil(() => Stage("/Task") != colour, 25);
        }
    }

    /// <summary>Brings the lanterns to the camp, and looks up at the fireworks when the voice says so.</summary>
    static void GatherLanterns(Tour tour, int[] order)
    {
        Gather(tour, "Lantern", order);
        tour.Pilot.GoTo(Pilot.Find("CampFire"), 3);
        tour.WaitUntil(() => Sound.Playing.Any(clip => clip.AssetName == "sound/voice/island/fireworks"), 100);
        var eyes = Camera.Main!.Transform;
        var nearest = Pilot.Find("Night/Fireworks").Transform.Children
            .MinBy(display => eyes.Forward.Flat().AngleTo((display.Position - eyes.Position).Flat()))!;
        tour.Pilot.LookAt(nearest.Position, 1);
    }

    /// <summary>Takes the things with a tag in the order given by their places in the scene's list.</summary>
    static void Gather(Tour tour, string tag, int[] order)
    {
        var things = Scenes.FindTagged(tag).ToList();
        foreach (var thing in order.Select(index => things[index]))
        {
            // Pebblo may stand between: then from nearer, or from a step aside.
            for (int tries = 0; thing.Exists(); tries++)
                try
                {
                    tour.Pilot.GoTo(thing, tries == 0 ? 4 : 2);
                    tour.Pilot.Press(thing);
                    tour.WaitUntil(() => !thing.Exists(), 2);
                }
                catch (PilotException) when (tries < 3)
                {
                    var aside = Rotations.FromEuler(0, 90, 0).Rotate((thing.Transform.Position - tour.Pilot.Feet).Flat().Normalised());
                    tour.Pilot.Hop(tour.Pilot.Feet + aside * 3);
                }
            tour.Listen();
        }
    }

    static IEnumerable<int[]> Orderings(int count) => count == 0
        ? [[]]
        : Enumerable.Range(0, count).SelectMany(first => Orderings(count - 1)
            .Select(rest => new[] { first }.Concat(rest.Select(next => next < first ? next : next + 1)).ToArray()));

    /// <summary>The natural order, turned round so that each comes last once.</summary>
    static IEnumerable<int[]> Lasts(int count) =>
        Enumerable.Range(0, count).Select(last => Enumerable.Range(last + 1, count).Select(index => index % count).ToArray());
}
