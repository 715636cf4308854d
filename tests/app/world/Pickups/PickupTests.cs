/*
 * Checks that things picked up are counted and stored once, and that bottles and the catching
 * glove behave on a playground. Things are taken either by a direct Take or by a Pilot's press,
 * and the effects are read from the Recorder's notes, the player's bag and what is left in the
 * scene. Counters hear of a pickup wherever it lies, without being linked to it in the scene text.
 */
using Zephlor.Pebblo;

namespace Tests;

public sealed class PickupTests
{
    /// <summary>
    /// The blank last line gives the text a closing line break, so more list entries can be added
    /// straight after it.
    /// </summary>
    const string Counter = """
        - name: Counter
          components:
            - Recorder
            - ItemCollectCounter:
                targetItemCount: 2
                onCountIncreased: { call: Recorder.Note, with: one more }
                onTargetCountReached: { call: Recorder.Note, with: all }

        """;

    [Fact]
    public void PickupsCountOnceEachAndOneIdIsStoredOnce()
    {
        using var ground = new Playground(Counter + """
            - { name: Key, template: templates/props/pickup, with: { id: same }, position: [-2, 0, 3] }
            - { name: Again, template: templates/props/pickup, with: { id: same }, position: [0, 0, 3] }
            - { name: Other, template: templates/props/pickup, position: [2, 0, 3] }
            """);
        var (world, pilot) = ground;
        var (notes, bag) = (world.Get<Recorder>().Notes, world.Get<Player>().Template.Inventory.DefaultBag);
        var key = world.Get<DroppedItem>("Key/Thing");
        key.Take();
        // A second Take in the same frame must not count again.
        key.Take();
        Assert.Equal(["one more"], notes);

        pilot.Press("Again/Thing");
        // Key and Again share an id, so the bag holds one item for the two of them. The counter
        // goes by pickups and not by ids, which is why it reaches its target here.
        Assert.Equal("same", Assert.Single(bag.GetAllNonconsumableItems()).GetInstanceID());

        pilot.Press("Other/Thing");
        Assert.Equal(2, bag.GetAllNonconsumableItems().Length);
        Assert.Equal(["one more", "one more", "all"], notes);
        Assert.Empty(Scenes.FindAll<DroppedItem>());
    }

    [Fact]
    public void ACounterThatPutsItselfAwayLetsThePickupReachTheBagAndTheOtherCounterHear()
    {
        // Done switches itself off while the pickup is still being announced. The other counter
        // must hear of it all the same, and the item must reach the bag and leave the scene.
        using var ground = new Playground("""
            - name: Done
              components:
                - ItemCollectCounter:
                    targetItemCount: 1
                    onTargetCountReached: { target: /Done, call: SceneObject.SetActive, with: false }

            """ + Counter + "- { name: Key, template: templates/props/pickup, position: [0, 0, 3] }");
        var (world, pilot) = ground;
        pilot.Press("Key/Thing");
        Assert.False(world["Done"].IsActiveSelf);
        Assert.Equal(["one more"], world.Get<Recorder>().Notes);
        Assert.Single(world.Get<Player>().Template.Inventory.DefaultBag.GetAllNonconsumableItems());
        Assert.Empty(Scenes.FindAll<DroppedItem>());
    }

    [Fact]
    public void AWholeBottleCountsAndACrackedOneBreaksOnce()
    {
        using var ground = new Playground(Counter + """
            - { name: Whole, template: templates/props/bottle, position: [-1, 0, 3] }
            - { name: Cracked, template: templates/props/bottle, with: { cracked: true, colour: ff0000 }, position: [1, 0, 3] }
            """);
        var (world, pilot) = ground;
        var cracked = world.Get<Bottle>("Cracked/Thing");
        pilot.Press("Whole/Thing");
        pilot.Press("Cracked/Thing");
        Assert.Equal(Colour.Red, world.Get<Renderer>("Cracked/Thing/Pieces").SharedMaterial.MainColour);

        // The bottle has already broken. Even with breaking turned off, a further Take must not
        // turn it into a counted pickup, so the notes keep the one entry from the whole bottle.
        cracked.BreakOnTake = false;
        cracked.Take();
        // The broken bottle stays for 4 seconds and is gone by 5.1.
        world.Wait(4);
        Assert.True(cracked.Exists());
        world.Wait(1.1f);
        Assert.False(cracked.Exists());
        Assert.Equal(["one more"], world.Get<Recorder>().Notes);
    }

    [Fact]
    public void TheGloveCatchesABallOnceAndLetsOtherThingsFall()
    {
        // The ball has two colliders and could touch the glove twice, yet each handler may note
        // one catch. The stone differs in its tag and has to fall past.
        using var ground = new Playground(Tools.Holding("glove") + """
            - { components: [CatchHandler: { onCatched: { target: /Setup, call: Recorder.Note, with: older } }] }
            - { components: [CatchHandler: { onCatched: { target: /Setup, call: Recorder.Note, with: newer } }] }
            - { name: Ball, tag: Ball, position: [0, 4, 0.7], components: [RigidBody, SphereCollider, SphereCollider] }
            - { name: Stone, tag: Stone, position: [0, 6, 0.7], components: [RigidBody, SphereCollider] }
            """);
        ground.World.Wait(2);
        // The handler that comes later in the scene is told first.
        Assert.Equal(["newer", "older"], ground.World.Get<Recorder>().Notes);
        Assert.Null(Scenes.Find("Ball"));
        Assert.True(ground.World["Stone"].Transform.Position.Y < 1);
    }
}
