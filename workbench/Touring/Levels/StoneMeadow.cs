/*
 * Plays the meadow level from the stage "Turn" to "Done", keeping pictures on the way. The level's
 * own script sets the pace: Hear and Wake wait for its stages, while the birds, fish and butterfly
 * are driven by the state of the scene. Play fixes the order, and each step starts where the last
 * one left the pilot.
 */
using Kits.Flock;
using Kits.LevelScripts;

namespace Workbench;

/// <summary>Learns to turn and hop, and wakes the stone animals.</summary>
static class StoneMeadow
{
    /// <summary>
    /// Looked up afresh at each read, so the waits that poll it see the script move on.
    /// </summary>
    static string Stage => Pilot.Find("/Task").Get<LevelScript>()!.CurrentState;

    public static void Play(Tour tour)
    {
        LearnToMove(tour);
        Wake(tour, "Tortoise");
        StartleBirds(tour);
        WatchFish(tour);
        WakeButterfly(tour);
        Wake(tour, "Rabbit");
        Wake(tour, "Owl");
        Hear(tour, "Done");
        tour.Wait(2);
        tour.Picture("rainbow");
    }

    static void LearnToMove(Tour tour)
    {
        Hear(tour, "Turn");
        tour.Picture("turn");
        tour.Pilot.TurnRight();
        Hear(tour, "Hop");
        tour.Picture("hop");
        tour.Pilot.TurnLeft();
        Tour.Expect(tour.Pilot.Hop(new(0.3f, 0, 2.4f)));
        tour.Pilot.LookAt("/Animals/Tortoise", 0.5f);
        tour.Wait(1);
        tour.Picture("staff");
    }

    /// <summary>
    /// One name serves three uses: "Owl" is the stage to hear, the object /Animals/Owl, and the
    /// start of the stage "OwlAwake" that ends the hold.
    /// </summary>
    static void Wake(Tour tour, string name)
    {
        Hear(tour, name);
        var animal = Pilot.Find($"/Animals/{name}");
        tour.Pilot.GoTo(animal.Transform.ToWorld(new(0, 0, 4.5f)));
        tour.Pilot.LookAt(animal, 0.5f);
        tour.Pilot.HoldTrigger();
        tour.Wait(0.8f);
        tour.Picture($"{name}-stone");
        tour.WaitUntil(() => Stage == $"{name}Awake", 3);
        tour.Pilot.ReleaseTrigger();
        tour.Wait(4.6f);
        tour.Picture($"{name}-awake");
    }

    static void StartleBirds(Tour tour)
    {
        var perches = Pilot.Find("Birds/Perches");
        var spots = perches.Get<LandingSpots>()!;
        // Birds must have landed first, or the later wait for none resting would pass with nothing
        // startled.
        tour.WaitUntil(() => spots.RestingBirds > 0);
        tour.Pilot.GoTo(perches.Transform.ToWorld(new(0, 0, -2.2f)));
        tour.Pilot.LookAt(perches);
        tour.WaitUntil(() => spots.RestingBirds == 0, 1);
        tour.Wait(0.3f);
        tour.Picture("birds");
    }

    static void WatchFish(Tour tour)
    {
        tour.Pilot.GoTo(Pilot.Find("Pond/Jetty").Transform.ToWorld(new(0, 0, 2.8f)));
        tour.Pilot.Press("Pond/Frog");
        tour.Wait(0.2f);
        tour.Picture("pond");
    }

    static void WakeButterfly(Tour tour)
    {
        var butterfly = Pilot.Find("ByThePath/Butterfly");
        // Kept before the approach, as the fixed point from which 0.3 of movement is measured.
        var perch = butterfly.Transform.Position;
        tour.Pilot.GoTo(butterfly, 2.5f);
        tour.Pilot.HoldTrigger();
        tour.Pilot.Follow(butterfly, () => Vector3.Distance(butterfly.Transform.Position, perch) > 0.3f, 10);
        tour.Pilot.ReleaseTrigger();
        tour.Picture("butterfly");
    }

    /// <summary>Waits for a stage of the level's script, and listens to its line.</summary>
    static void Hear(Tour tour, string stage)
    {
        // The text is given because the default would be the bare expression, without the stage's
        // name.
        tour.WaitUntil(() => Stage == stage, what: $"the stage {stage}");
        tour.WaitUntil(() => Sound.SpokenWords is null);
    }
}
