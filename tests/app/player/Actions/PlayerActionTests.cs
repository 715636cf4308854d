/*
 * Runs script actions inside a playground and checks what they do to the player, the bag and the
 * HUD. Script wraps a list of steps in a two-state level script, and a Playground built on that
 * text plays it, so the assertions follow at once or after a measured wait. The last test needs
 * scene changes and therefore uses TestGame.
 */
using Workbench;
using Zephlor.Pebblo;
using Zephlor.Pebblo.UI;

namespace Tests;

public class PlayerActionTests
{
    const string Key = "AddItemFromInventory: { item: items/key }", Star = "AddItemFromInventory: { item: items/star }";

    static Player Player => Player.Current!;

    /// <summary>
    /// The steps are spliced into a one-line list that ends in Go, so the script leaves First once
    /// they are done. Spot, at (5, 0, 5), gives the teleport a target.
    /// </summary>
    static string Script(string steps) => $$"""
        - { name: Spot, position: [5, 0, 5], components: [PlayerStart] }
        - components:
            - LevelScript: { states: { First: { do: [{{steps}}, Go: Second] }, Second: {} } }
        """;

    /// <summary>
    /// The number is what the bag returns after the whole script. Two keys less one leave 1, a
    /// second key added as unique does not raise the count, and asking to remove 3 when two keys
    /// are there still leaves 1.
    /// </summary>
    [Theory]
    [InlineData($"{Key}, {Key}", 2)]
    [InlineData($"{Key}, AddItemFromInventory: {{ item: items/key, addAsUnique: true }}", 1)]
    [InlineData($"{Key}, {Key}, RemoveItemFromInventory: {{ item: items/key }}", 1)]
    [InlineData($"{Key}, {Star}, {Key}, RemoveItemFromInventory: {{ item: items/key, removeCount: 3 }}", 1)]
    [InlineData($"{Key}, RemoveItemFromInventory: {{ item: items/key, removeCount: -1 }}, AddItemFromInventory: {{}}", 1)]
    public void ItemsAreAddedAndRemoved(string steps, int left)
    {
        using var ground = new Playground(Script(steps));

        Assert.Equal(left, Player.Template.Inventory.DefaultBag.GetAllNonconsumableItems().Length);
    }

    [Fact]
    public void TheStarCounterAppearsAfterItsDelayThoughTheScriptHasMovedOn()
    {
        using var ground = new Playground(Script($"{Star}, {Key}, {Star}, ShowStarCollector: {{ show: true, delay: 2 }}"));
        var stars = Pilot.Find("Screen/Stars");

        // The delay is 2 seconds, so the counter is still hidden at 1.9 and shows at 2.1.
        ground.World.Wait(1.9f);
        Assert.False(stars.IsActive);
        ground.World.Wait(0.2f);
        Assert.True(stars.IsActive);
        // Two white images stand for the two stars given; the key between them adds none.
        Assert.Equal(2, stars.GetAllInChildren<Image>().Count(image => image.Sprite is not null && image.Colour == Colour.White));
    }

    [Fact]
    public void ACounterMayStandWithoutItsIcon()
    {
        using var ground = new Playground(Script("SetTaskIcon: { showCounter: true, count: 2, maxCount: 5, beat: true }"));

        Assert.True(Scenes.Find<TaskIconUI>() is { Sprite: null, ShowCounter: true, Beat: true });
        Assert.Equal("2/5", Pilot.Find("Counter/Number").Get<Text>()!.Value);
    }

    [Fact]
    public void AScriptCarriesTheChildOffHoldsThemThereAndHandsOverATool()
    {
        using var ground = new Playground(Script(
            "PlayerTeleport: { position: /Spot, changeMovement: true }, PlayerActivateHandItem: { item: items/staff }, "
            + "PlayerCameraAction: { doHighlight: true }, Wait: 3, PlayerMovement: { canMove: true }"));
        var (world, pilot) = ground;

        // 1.2 seconds fall inside the script's Wait of 3, so the hop is refused. After 2 more, at
        // 3.2, PlayerMovement has run and the same hop succeeds.
        world.Wait(1.2f);
        Assert.Equal(5, pilot.Feet.X, 0.01f);
        Assert.False(pilot.Hop(new(5, 0, 8)));
        Assert.NotNull(Player.HandSelector.ActivatedItem);
        Assert.True(Pilot.Find("Head/Highlight").Get<ScreenFade>()!.Enabled);
        world.Wait(2);
        Assert.True(pilot.Hop(new(5, 0, 8)));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void LeavingForTheMenuSavesOnlyWhenAsked(string saveGame, bool saved)
    {
        using var game = new TestGame().Scene("One", Script($"{Star}, LoadMainMenu: {{ saveGame: {saveGame} }}")).Start();
        // The script gives a star in both cases, so an unchanged file shows that leaving did not
        // write it.
        string before = game.Save;

        game.State.Continue();
        game.ArriveIn("One").ArriveIn("Menu");

        Assert.Equal(saved, game.Save != before);
    }
}
