using Zephlor.Pebblo;

namespace Tests;

public sealed class FinaleTests
{
    [Fact]
    public void TheShipRocksAndSaysNotYetUntilItOpens()
    {
        using var ground = new Playground("- { template: templates/level/ship, position: [0, 0, 7] }");
        var ship = Scenes.Find<Spaceship>()!;
        ground.World.Wait(0.5f);

        ground.Pilot.Press(ship.SceneObject.Find("Closed")!);
        Assert.Contains(Sound.Playing, clip => clip.AssetName == "sound/effects/not-yet");
        Assert.True(ship.SceneObject.Get<ClipPlayer>()!.IsPlaying && ship.IsPlayerOutside());

        ship.EnableEnter(true);
        ground.World.Wait(1.5f);
        Assert.False(ship.SceneObject.Find("Closed")!.IsActive);
        ground.Pilot.Press(Scenes.FindTagged("Boarding").Single());
        Assert.True(ship.IsPlayerInside());
    }

    [Fact]
    public void AChildWhoHasHoppedRightUpToTheStarOrTheShipCanStillClickOnItAndHopAway()
    {
        using var ground = new Playground("""
            - { template: templates/level/star, position: [0, 0, 0.7] }
            - { template: templates/level/ship, position: [0, 0, -2.2] }
            """);
        var (star, ship) = (Scenes.FindTagged("LevelStar").Single(), Scenes.Find<Spaceship>()!);
        ship.EnableEnter(true);
        ground.World.Wait(1.5f);

        ground.Pilot.Press(star);
        ground.World.Wait(1);
        Assert.False(star.Exists());

        var door = Scenes.FindTagged("Boarding").Single();
        ground.Pilot.LookAt(door);
        Assert.Same(door, UiEvents.CurrentModule!.Pointer.CurrentRaycast.SceneObject);
        Assert.True(ground.Pilot.Hop(new(4, 0, 1)));
    }
}
