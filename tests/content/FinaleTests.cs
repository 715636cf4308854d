/*
 * Checks the end of a level: the shut ship, the star, and the way on board. Some tests set the
 * star and ship templates in an empty Playground with a minimal script, others arrive in the real
 * places to see that their scenes are wired up the same way. A press on the shut ship should rock
 * it, play a sound and send SHIP_SHUT to the script, which answers with a spoken line; taking the
 * star opens the ship.
 */
using Kits.LevelScripts;
using Workbench;
using Zephlor.Pebblo;

namespace Tests;

public sealed class FinaleTests
{
    // What a shut ship tells.
    const string Script = "- { name: Script, components: [LevelScript: { states: { Waiting: { when: { SHIP_SHUT: Told } }, Told: {} } }] }";

    [Fact]
    public void TheShipRocksAndSaysNotYetUntilItOpens()
    {
        // The ship is given its script by path, so both have to be in the same scene. Doubled
        // braces are the scene's own, single ones insert Script.
        using var ground = new Playground($"{Script}\n- {{ template: templates/level/ship, position: [0, 0, 7], with: {{ script: /Script }} }}");
        var ship = Scenes.Find<Spaceship>()!;
        ground.World.Wait(0.5f);

        ground.Pilot.Press(ship.SceneObject.Find("Closed")!);
        Assert.Contains(Sound.Playing, clip => clip.AssetName == "sound/effects/not-yet");
        Assert.True(ship.SceneObject.Get<ClipPlayer>()!.IsPlaying && ship.IsPlayerOutside());
        // The script counts what it receives, so this catches both a press that is not passed on
        // and one that is passed on twice.
        Assert.Equal(1, ground.World.Get<LevelScript>("Script").NumberOf("SHIP_SHUT"));

        ship.EnableEnter(true);
        // Opening takes time; the shut hull goes and the boarding spot can be pressed once it is
        // done.
        ground.World.Wait(1.5f);
        Assert.False(ship.SceneObject.Find("Closed")!.IsActive);
        ground.Pilot.Press(Scenes.FindTagged("Boarding").Single());
        Assert.True(ship.IsPlayerInside());
    }

    [Theory]
    [InlineData("Mars", "Finale/Ship", "sound/voice/common/ship-shut")]
    [InlineData("Island@5", "Finale/Ship", "sound/voice/common/ship-shut")]
    [InlineData("Menu", "Ship/Hull", "sound/voice/menu/ship-shut")]
    public void TheShutShipSaysWhyItIsShut(string place, string ship, string line)
    {
        using var world = new TestWorld();
        Assert.True(Arrival.At(world, place));
        var pilot = new Pilot(world);
        world.Wait(2);
        var closed = Pilot.Find($"{ship}/Closed");
        // In the menu the ship is pressed from where the child arrives; elsewhere the pilot first
        // has to walk within reach.
        if (place != "Menu")
            pilot.GoTo(closed, 6);

        pilot.Press(closed);
        world.Wait(0.2f);
        Assert.Contains(Sound.Playing, clip => clip.AssetName == line);
        // The voice and the effect must sound together, neither cutting the other off.
        Assert.Contains(Sound.Playing, clip => clip.AssetName == "sound/effects/not-yet");
    }

    [Theory]
    [InlineData(false, "What a lovely star!")]
    [InlineData(true, "You have this one already! Another level has a new star.")]
    public void AReplaysStarThatTheBagHoldsAlreadySaysSoInsteadOfBeingCelebrated(bool held, string words)
    {
        using var world = new TestWorld();
        Assert.True(Arrival.At(world, "Mars"));
        var pilot = new Pilot(world);
        var star = Pilot.Find("Finale/Star/Pickup");
        // Sending the message by hand brings out the star without playing through the level's
        // task.
        world.Get<LevelScript>("Finale").Send("TASK_DONE");
        world.WaitUntil(() => star.IsActive, withinSeconds: 3);
        if (held)
        {
            // As a save restores it: the same star, as another instance.
            var copy = star.Get<DroppedItem>()!.Instance.GetItemTemplate().CreateItemInstance();
            copy.SetInstanceID(star.Get<DroppedItem>()!.Instance.GetInstanceID());
            GameState.Instance!.Player.Template.Inventory.DefaultBag.AddItem(copy);
        }
        // Counted after the copy has gone into the bag, so a star held already must leave the
        // number as it is, while a new one adds 1.
        int stars = GameState.Instance!.GetStars().Count;
        pilot.GoTo(star, 3);
        pilot.Press(star);
        // The first ten letters, "What a lov" or "You have t", are enough to tell the two lines
        // apart; the full wording is compared afterwards.
        world.WaitUntil(() => Sound.SpokenWords?.StartsWith(words[..10]) == true, withinSeconds: 4);

        Assert.StartsWith(words, Sound.SpokenWords);
        Assert.Equal(held ? stars : stars + 1, GameState.Instance.GetStars().Count);
        // The ship opens in both cases, so a child who replays a level is not stuck with a star
        // that is already held.
        Assert.True(Pilot.Find("Finale/Ship/Open").IsActive);
    }

    [Fact]
    public void AChildWhoHasHoppedRightUpToTheStarOrTheShipCanStillClickOnItAndHopAway()
    {
        using var ground = new Playground($$"""
            {{Script}}
            - { template: templates/level/star, position: [0, 0, 0.7] }
            - { template: templates/level/ship, position: [0, 0, -2.2], with: { script: /Script } }
            """);
        var (star, ship) = (Scenes.FindTagged("LevelStar").Single(), Scenes.Find<Spaceship>()!);
        ship.EnableEnter(true);
        ground.World.Wait(1.5f);

        ground.Pilot.Press(star);
        ground.World.Wait(1);
        Assert.False(star.Exists());

        var door = Scenes.FindTagged("Boarding").Single();
        ground.Pilot.LookAt(door);
        // The door is pointed at but not pressed, since a press would take the child on board and
        // the hop away has to start outside.
        Assert.Same(door, UiEvents.CurrentModule!.Pointer.CurrentRaycast.SceneObject);
        Assert.True(ground.Pilot.Hop(new(4, 0, 1)));
    }
}
