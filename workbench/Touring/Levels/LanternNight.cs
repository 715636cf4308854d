/*
 * Gathers the lanterns, then returns to the starting place to wait for the fireworks.
 */
namespace Workbench;

/// <summary>Gathers the lanterns as night falls.</summary>
public static class LanternNight
{
    public static void Play(Tour tour)
    {
        // Read before the gathering, which moves the player away.
        var camp = tour.Pilot.Feet;
        tour.Listen();
        Gathering.TakeAll(tour, "Lantern");

        tour.Pilot.GoTo(camp);
        tour.Pilot.LookAt("Garland/3");
        var fireworks = Pilot.Find("Night/Fireworks");
        tour.WaitUntil(() => fireworks.IsActive, 100);
        tour.Wait(3);
        tour.Picture("fireworks");
    }
}
