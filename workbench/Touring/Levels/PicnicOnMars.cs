using Kits.LevelScripts;
using Zephlor.Pebblo;

namespace Workbench;

/// <summary>Feeds the plants and catches their balls.</summary>
static class PicnicOnMars
{
    const int CakesForAPlant = 3;

    static string Stage => Pilot.Find("/Task").Get<LevelScript>()!.CurrentState;

    public static void Play(Tour tour)
    {
        tour.WaitUntil(() => Stage == "Feed");
        tour.Listen();
        tour.Picture("cake-gun");
        Feed(tour, "Purple");
        Feed(tour, "Yellow");
        Feed(tour, "Pink");

        Catch(tour, "Pink");
        Catch(tour, "Yellow");
        Catch(tour, "Purple");

        tour.WaitUntil(() => Stage == "Portal");
        tour.Pilot.LookAt("/Portal/Lit", 1);
        tour.Wait(3);
        tour.Picture("portal");
    }

    static void Feed(Tour tour, string colour)
    {
        var plant = Pilot.Find($"/Plants/{colour}");
        tour.Pilot.GoTo(plant.Transform.ToWorld(new(0, 0, 5)));
        tour.Pilot.LookAt(plant, 0.5f);
        tour.Picture($"{colour}-hungry");
        for (int cakes = 0; cakes < CakesForAPlant; cakes++)
        {
            tour.Pilot.Tap(Key.MouseRight);
            tour.Wait(1.2f);
        }
        Tour.Expect(plant.Get<MartianPlant>()!.IsAwaken);
        tour.Picture($"{colour}-full");
        tour.Listen();
    }

    /// <summary>Stays where it is, and watches the plant whose turn it is until the turn is over.</summary>
    /// <summary>How long the game takes to turn the view to the plant whose turn it is to throw.</summary>
    public const float ViewTurnsSeconds = 1.5f;

    static void Catch(Tour tour, string colour)
    {
        tour.WaitUntil(() => Stage == colour, what: $"the turn of {colour}");
        tour.Wait(ViewTurnsSeconds);
        tour.Pilot.LookAt($"/Plants/{colour}", 1);
        tour.Picture($"{colour}-ball");
        tour.WaitUntil(() => Stage != colour, 25);
    }
}
