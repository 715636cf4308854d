/*
 * Plays the beach level: first the props, then the bottles, then the chest. The chest steps can
 * also be called alone, for a run that gathers the bottles in its own order.
 */
namespace Workbench;

/// <summary>Collects the bottles, and opens the chest with the key.</summary>
public static class BottleBeach
{
    public static void Play(Tour tour)
    {
        tour.Listen();
        PlayWithTheProps(tour);
        CollectBottles(tour);
        OpenChest(tour);
    }

    public static void CollectBottles(Tour tour) => Gathering.TakeAll(tour, "Bottle");

    /// <summary>The bag opens only beside the chest.</summary>
    public static void GoToChest(Tour tour)
    {
        tour.Listen();
        tour.Pilot.GoTo(Pilot.Find("Chest").Transform.ToWorld(new(0, 0, 3.5f)));
        tour.Pilot.LookAt("Chest/Lock");
        tour.Listen();
    }

    /// <summary>
    /// Takes the key out twice: once to put it back unused, and once to open the chest. It walks to
    /// the chest itself, so the caller may stand anywhere.
    /// </summary>
    public static void OpenChest(Tour tour)
    {
        var pilot = tour.Pilot;
        GoToChest(tour);
        tour.Picture("chest");

        pilot.OpenInventory();
        tour.Wait(0.5f);
        tour.Picture("bag");
        pilot.ChooseItem("items/key");
        // The gaze must leave the lock first, or the double click would try the key there.
        pilot.TurnHead(new(35, 0));
        pilot.DoubleClick();
        tour.Wait(0.5f);
        tour.Picture("put-back");

        // The key went back into the bag, so it has to be chosen again.
        pilot.ChooseItem("items/key");
        pilot.LookAt("Chest/Lock");
        tour.Wait(1);
        tour.Picture("key");
        pilot.DoubleClick();
        tour.Wait(1);
        tour.Picture("treasure");
    }

    static void PlayWithTheProps(Tour tour)
    {
        var pilot = tour.Pilot;
        pilot.Press("Radio/Set");
        tour.Wait(2);
        Tour.Expect(Pilot.Find("Radio").Get<AudioSource>()!.IsPlaying);
        tour.Picture("radio");
        pilot.Press("Radio/Set");

        var cracked = Scenes.FindTagged("CrackedBottle").First();
        pilot.GoTo(cracked, 3);
        pilot.Press(cracked);
        tour.Wait(0.5f);
        tour.Picture("cracked");
        tour.Listen();
    }
}
