/*
 * Plays the dragon level from waking to landing. The gaze rests on the dragon's heart between
 * steps, and each step begins once the game activates its button, hoop or knot. The hoops are
 * flown in the order of their numbers, and the rope comes after the last.
 */
using Zephlor.Pebblo;

namespace Workbench;

/// <summary>Wakes the dragon, steers it through the hoops and burns the rope.</summary>
static class DragonPeak
{
    /// <summary>
    /// The scene's hoops are looked up by name, from Hoop1 to Hoop6.
    /// </summary>
    const int Hoops = 6;

    public static void Play(Tour tour)
    {
        var dragon = Scenes.Find<Dragon>()!;
        var heart = Pilot.Find("Dragon/Heart");
        WakeAndSendUp(tour, heart);
        for (int number = 1; number <= Hoops; number++)
            FlyThrough(tour, Pilot.Find($"Hoop{number}"), heart);
        BurnRope(tour);

        tour.Pilot.Follow(heart, () => !dragon.Flying);
        tour.Wait(2);
        tour.Picture("landed");
    }

    static void WakeAndSendUp(Tour tour, SceneObject heart)
    {
        var pilot = tour.Pilot;
        tour.Wait(5);
        pilot.Press("Panel/Canvas/Wake");
        pilot.LookAt(heart);
        tour.Wait(2.5f);
        tour.Picture("yawn");

        pilot.Follow(heart, () => Pilot.Find("Lookout/Sparkle").IsActive);
        tour.Wait(2);
        tour.Picture("follow");
        pilot.GoTo(Pilot.Find("Things/Lookout").Transform.Position);

        // The button is fetched while it may still be inactive, and the gaze stays on the heart
        // until it appears.
        var fly = Pilot.Find("Panel/Canvas/Fly");
        pilot.Follow(heart, () => fly.IsActive);
        tour.Wait(4);
        pilot.LookAt(heart);
        tour.Picture("ready");
        pilot.Press(fly);
        tour.Wait(1.3f);
        tour.Picture("take-off");
    }

    /// <summary>
    /// Checks the view from both sides: the hoop must be in sight while the gaze is on the dragon,
    /// and the dragon while it is on the hoop. The click then counts as obeyed once the heart comes
    /// within 1.5 of the middle.
    /// </summary>
    static void FlyThrough(Tour tour, SceneObject hoop, SceneObject heart)
    {
        var middle = hoop.Transform.Position;
        tour.Pilot.Follow(heart, () => hoop.IsActive);
        tour.Wait(2);
        Tour.Expect(IsInSight(middle));
        tour.Picture(hoop.Name);

        tour.Pilot.LookAt(middle, 0.5f);
        Tour.Expect(IsInSight(heart.Transform.Position));
        tour.Pilot.Click();
        tour.WaitUntil(() => Vector3.Distance(heart.Transform.Position, middle) < 1.5f);
        tour.Picture($"through-{hoop.Name}");
    }

    static void BurnRope(Tour tour)
    {
        var (knot, rope) = (Pilot.Find("Aim/Knot"), Pilot.Find("Tether/Rope"));
        tour.Pilot.Follow(Pilot.Find("Dragon/Heart"), () => knot.IsActive);
        tour.Picture("rope");
        tour.Pilot.Press(knot);
        tour.WaitUntil(() => Pilot.Find("Hints/Fire").IsActive);
        tour.Wait(2);
        // The trigger stays down until the rope's renderer is switched off, since the fire has to
        // last that long.
        tour.Pilot.HoldTrigger();
        tour.Wait(1.5f);
        tour.Picture("fire");
        tour.WaitUntil(() => !rope.Get<MeshRenderer>()!.Enabled);
        tour.Pilot.ReleaseTrigger();
    }

    /// <summary>
    /// Measures only the angle from the middle of the view, so a point at 30 counts even behind a
    /// rock, and one at 45 does not.
    /// </summary>
    static bool IsInSight(Vector3 point) => Camera.Main!.Transform.Forward.AngleTo(point - Camera.Main.Transform.Position) < 42;
}
