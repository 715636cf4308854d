/*
 * Waits for the star, puts it in the bag and boards the ship, so the level's task must be done
 * before the call. Each wait holds the next step back until the game has caught up.
 */
using Zephlor.Pebblo;

namespace Workbench;

/// <summary>How every level ends.</summary>
static class Finale
{
    public static void TakeStarAndBoard(Tour tour)
    {
        tour.WaitUntil(() => Shown("LevelStar") is not null, 60);
        tour.Wait(1.5f);
        tour.Picture("star-named");
        var star = Shown("LevelStar")!;
        tour.Pilot.GoTo(star, 4);
        tour.Picture("star");

        // The same object is kept throughout, because its disappearance is what proves the taking.
        tour.Pilot.PressUntil(star, () => !star.Exists(), "go into the bag");

        tour.WaitUntil(() => Shown("Boarding") is not null, 60);
        var door = Shown("Boarding")!;
        tour.Pilot.GoTo(door.Transform.ToWorld(new(0, 0, 5)));
        tour.Pilot.LookAt(door);
        tour.Wait(1);
        tour.Picture("ship");
        tour.Pilot.Press(door);
        tour.WaitUntil(() => GameState.Instance!.IsSpaceshipState(), 3);
    }

    static SceneObject? Shown(string tag) => Scenes.FindTagged(tag).FirstOrDefault();
}
