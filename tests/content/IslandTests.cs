/*
 * Plays the island levels in a test world and checks the key, the bag, the bottles' answers and
 * the lighting. A test enters through Arrive, acts through the tour's pilot and reads the outcome
 * from game state, speech and scene objects. LeaveAndPlay goes out through the menu and in again
 * within the same world, so whatever one visit leaves behind would show in the next. xUnit builds
 * a new instance for each test, so world and tour are shared only by the steps of one test.
 */
using KorvaneGames.GameFramework;
using Workbench;
using Zephlor.Pebblo;

namespace Tests;

public sealed class IslandTests : IDisposable
{
    const int Beach = 1, Night = 4;

    readonly TestWorld world = new();
    readonly Tour tour;

    public IslandTests() => tour = new(world);

    static GameState Game => GameState.Instance!;

    /// <summary>
    /// Counts through the current player on each read, so after LeaveAndPlay it tells what the new
    /// visit's bag holds.
    /// </summary>
    int Keys => Game.Player.Template.Inventory.DefaultBag.GetAllNonconsumableItems().Count(item => item.GetItemTemplate() == Key);
    Item Key => world.Load<Item>("items/key");

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheKeyWorksAfterLeavingWithItInHandAndAfterAMissAndInASecondPlay()
    {
        Arrive(Beach);
        BottleBeach.CollectBottles(tour);
        BottleBeach.GoToChest(tour);
        tour.Pilot.ChooseItem("items/key");
        LeaveAndPlay(Beach);
        // The key was in the hand on leaving, and the new visit must not begin with it in the bag.
        Assert.Equal(0, Keys);

        // The second pass starts after a finished play, so a key already used up must be there to
        // find again.
        for (int play = 0; play < 2; play++)
        {
            BottleBeach.CollectBottles(tour);
            BottleBeach.GoToChest(tour);
            // The lighthouse has no lock, so this use must miss and the key return to the bag.
            tour.Pilot.UseItem("items/key", "Landmarks/Lighthouse");
            Assert.Equal(1, Keys);

            BottleBeach.OpenChest(tour);
            world.Wait(2);
            tour.Pilot.Press("Star/Pickup");
            Assert.Equal((0, 1), (Keys, Game.GetStars().Count));
            LeaveAndPlay(Beach);
        }
    }

    [Fact]
    public void TheBagOpensBesideTheChestAndAKeyThatFindsNoLockGoesBackIntoItForAllToSee()
    {
        Arrive(Beach);
        BottleBeach.CollectBottles(tour);
        tour.WaitUntil(() => Sound.SpokenWords?.StartsWith("Hop over") == true);
        Assert.False(Pilot.Find("FloorMenu/Card/Row/Bag").IsActive);

        BottleBeach.GoToChest(tour);
        tour.Pilot.ChooseItem("items/key");
        tour.Wait(0.5f);
        Assert.Contains("click twice on the chest", Sound.SpokenWords);

        // Nothing here takes the key, so the double click sends it back. The picture of that is
        // checked at once, since 2.5 seconds later it must be hidden.
        tour.Pilot.LookAt("Landmarks/Lighthouse");
        tour.Pilot.DoubleClick();
        var putBack = Pilot.Find("Screen/PutBack");
        Assert.True(putBack.IsActive && putBack.Get<ClipPlayer>()!.IsPlaying);
        Assert.Contains(Sound.Playing, clip => clip.AssetName == "sound/effects/pop");
        Assert.Same(Key.Sprite, putBack.Find("Item")!.Get<Image>()!.Sprite);
        tour.Wait(0.5f);
        Assert.Contains("click on the bag", Sound.SpokenWords);
        tour.Wait(2);
        Assert.False(putBack.IsActive);

        tour.Pilot.UseItem("items/key", "Chest/Lock");
        Assert.Equal(0, Keys);
        Assert.False(putBack.IsActive);
    }

    [Fact]
    public void AFarBottleAsksTheChildToComeCloser()
    {
        Arrive(Beach);
        // The tagged object is a child, so the way to OutOfReach goes up to its parent and down
        // again.
        tour.Pilot.Press(Scenes.FindTagged("Bottle").Last().Transform.Parent!.SceneObject.Find("OutOfReach")!);
        world.Wait(0.5f);

        Assert.Contains("too far", Sound.SpokenWords);
        Assert.Equal(5, Scenes.FindTagged("Bottle").Count());
    }

    [Fact]
    public void ABottleSwellsAndLightsUpWhilePointedAt()
    {
        Arrive(Beach);
        var bottle = Scenes.FindTagged("Bottle").First();
        var (look, glow) = (bottle.Find("Look")!.Transform, bottle.Find("Glow")!.Transform);
        tour.Pilot.GoTo(bottle.Transform.Parent!.SceneObject, 3);

        tour.Pilot.TurnHead(new(60, 0));
        world.Wait(0.5f);
        Assert.Equal((1, 0), (look.LocalScale.X, glow.LocalScale.X));

        tour.Pilot.AimAt(bottle);
        world.Wait(0.5f);
        Assert.Equal((1.35f, 1), (look.LocalScale.X, glow.LocalScale.X));
    }

    [Fact]
    public void NightStaysBehindWhenTheIslandIsPlayedAgain()
    {
        Arrive(Night);
        world.WaitUntil(() => Lighting.Current.SkyMaterial!.GetFloat("_Blend") == 1, 120);
        Assert.Equal(1, Lighting.Current.LightProbes!.GetFloat("_LightmapBlend"));

        LeaveAndPlay(Beach);
        Assert.Equal(0, Lighting.Current.SkyMaterial!.GetFloat("_Blend"));
        // This material is shared, so a blend set at night could outlive the scene that set it.
        Assert.Equal(0, world.Get<Renderer>("Beach/Sea").SharedMaterial.GetFloat("_CubemapBlend"));
        Assert.Null(Lighting.Current.LightProbes);

        LeaveAndPlay(Night);
        // Not exactly 0, since the new night's blend may have begun to run by now.
        Assert.InRange(Lighting.Current.LightProbes!.GetFloat("_LightmapBlend"), 0, 0.05f);
    }

    void Arrive(int level)
    {
        // Arrival counts one higher than GetLevelAtNumber: Beach, 1, is entered here as Island@2.
        Assert.True(Arrival.At(world, $"Island@{level + 1}"));
        tour.Await("Island");
    }

    void LeaveAndPlay(int level)
    {
        tour.Pilot.PressBack();
        tour.Await("Menu");
        Game.LoadLevel(Game.GetLevelAtNumber(level));
        tour.Await("Island");
    }
}
