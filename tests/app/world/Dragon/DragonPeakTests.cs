/*
 * Plays the dragon level from arrival to the final star through a Pilot that only looks, presses
 * and holds the trigger. The dragon is woken and sent up, led through six hoops in order, and then
 * to the tether, whose rope has to be gone at the end.
 */
using Workbench;
using Zephlor.Pebblo;

namespace Tests;

/// <summary>The real level, played in ways that the tour does not try.</summary>
public sealed class DragonPeakTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void It_is_won_without_leaving_the_start_or_ever_letting_go_of_the_fire(float secondsOfDawdling)
    {
        using var world = new TestWorld();
        var pilot = new Pilot(world);
        Assert.True(Arrival.At(world, "DragonPeak"));
        world.Wait(2);

        pilot.Press("Dragon/Touch");
        world.WaitUntil(() => Pilot.Find("Canvas/Fly").IsActive, 60);
        pilot.Press("Canvas/Fly");
        pilot.HoldTrigger();
        foreach (var hoop in Enumerable.Range(1, 6).Select(number => Pilot.Find($"Hoop{number}/Seen")))
        {
            world.WaitUntil(() => hoop.IsActive);
            // Looking at the feet keeps the gaze off the hoop while time is wasted, and the
            // trigger stays held throughout.
            pilot.LookAt(pilot.Feet);
            world.Wait(secondsOfDawdling);
            pilot.Follow(hoop, () => !hoop.IsActive);
        }

        var rope = Pilot.Find("Tether/Rope");
        Assert.True(rope.Get<MeshRenderer>()!.Enabled);
        pilot.Follow(Pilot.Find("Tether/Aim"), () => Pilot.Find("Finale/Star").IsActive);
        // Both halves must be false: the rope has burnt away and the dragon has come down.
        Assert.False(rope.Exists() || Scenes.Find<Dragon>()!.Flying);
    }
}
