/*
 * Tests the playhouse, the room where stars are spent on rewards and where wallpaper, pictures and
 * toys keep their state. Most tests arrive straight in the room, some from a save written
 * beforehand with a chosen number of stars, and then a pilot presses what a child would press. One
 * test has another process play first and reads its data folder, and one compares pictures of a
 * real window. The room's objects hold the results, so the tests look them up by path or type.
 */
using Kits.Colouring;
using Workbench;
using Zephlor.Pebblo;
using Zephlor.Pebblo.Playhouse;

namespace Tests;

public sealed class PlayhouseTests
{
    [Fact]
    public void ASecondProcessFindsEverythingAsTheChildLeftIt()
    {
        using var data = new ScratchFolder();
        // The tour plays in a process of its own and leaves only its data folder behind. Whatever
        // the world below finds must therefore have come from disk.
        Workbenches.Run("tour", "playhouse", "--data", data.Path);

        using var world = new TestWorld(dataFolder: data.Path);
        Assert.True(Arrival.At(world, "Pebblo_Playhouse"));
        world.Wait(1);

        var (north, floor) = (world.Get<Wallpaper>("Walls/North/Paper"), world.Get<Wallpaper>("Floor/Flooring"));
        Assert.Equal(("Rockets", "Tiles"), ($"{north.WallpaperItem}", $"{floor.WallpaperItem}"));
        // Both papers must be fully opaque and differ in colour, so a colour that was lost or
        // shared between the surfaces would show.
        Assert.True(north.Color.A == 1 && floor.Color.A == 1 && north.Color != floor.Color);
        Assert.Null(world.Get<Wallpaper>("Walls/West/Paper").WallpaperItem);

        var hung = world.Get<PictureFrame>().Texture!;
        // The framed picture must be the loader's only texture, the very same object, and match
        // the easel's page pixel for pixel. The pixel that is not white proves that the page was
        // painted on, as two blank pages would match as well.
        Assert.Same(world.Get<TextureLoader>().Textures.Single(), hung);
        Assert.NotEqual(Colour.White, hung.GetPixel(480, 700));
        Assert.True(hung.Pixels.SequenceEqual(world.Get<ColouringCanvas>().Picture.Pixels));

        // The teddy is a body that can roll or settle, hence the wide tolerance.
        Near.Equal(new(-1.1f, 0, -0.9f), world["Toys/Teddy"].Transform.Position, within: 0.9f);
        Assert.True(world["Rewards/Left/Horse"].IsActive && !world["Rewards/Right/Rocket"].IsActive);
        Assert.Empty(GameState.Instance!.GetStars());
    }

    [Fact]
    public void TheDoorStaysShutWithTwoStars()
    {
        using var world = new TestWorld();
        // The save has to be written before the arrival, so that the game finds the two stars when
        // it starts.
        KorvaneGames.SaveManager.SaveDataToLocalStorage(Arrival.SaveWithStars(2));
        Assert.True(Arrival.At(world, "Meadow@door"));
        new Pilot(world).Press(Scenes.FindTagged("PlayhouseDoor").Single());
        // Time for the door to lead somewhere, if it wrongly opened; checked at once, the scene
        // would be the Meadow in any case.
        world.Wait(4);

        Assert.Equal("Meadow", Scenes.Active.Name);
        Assert.Equal(2, Pilot.Find("Playhouse/Stars").Transform.Children.Count(star => star.SceneObject.IsActive));
    }

    [Fact]
    public void TheEaselAsksBeforeItWashesAPage()
    {
        using var world = new TestWorld();
        Assert.True(Arrival.At(world, "Pebblo_Playhouse"));
        var (pilot, picture) = (new Pilot(world), world.Get<ColouringCanvas>().Picture);
        world.Step(3);
        // Copied into an array of its own, to stay as it is while the page is painted.
        byte[] blank = [.. picture.Pixels];
        pilot.Press("/Easel/Board/Page");

        // Keep has to come first. It must leave the paint on the page, which Discard then washes
        // off; the other way round, Keep would be judged on a page already blank.
        foreach (string answer in (string[])["Keep", "Discard"])
        {
            pilot.Press("/Easel/Board/Afresh");
            pilot.Press($"/Easel/Board/Question/Card/{answer}");
            Assert.Equal(answer == "Discard", picture.Pixels.SequenceEqual(blank));
        }
    }

    [Fact]
    public void SixStarsBuyTheHorseAndThenTheRocket()
    {
        using var world = new TestWorld();
        var pilot = ArriveWithStars(world, 6);

        // Two rounds of opening the present and choosing a reward. Afterwards neither the present
        // nor the promise of another may remain.
        foreach (string thing in (string[])["Present", "Left/Horse", "Present", "Right/Rocket"])
            pilot.Press($"/Rewards/{thing}");

        Assert.False(world["Rewards/Present"].IsActive || world["Rewards/Promise"].IsActive);
    }

    [Theory]
    [InlineData(0, "Promise", "Three more stars")]
    [InlineData(1, "Right/Sign", "Two more stars")]
    [InlineData(2, "Left/Sign", "one more star")]
    public void TheStandSaysHowManyMoreStarsThePresentNeeds(int stars, string thing, string words)
    {
        // The present needs three stars, so 0, 1 and 2 stars leave three, two and one to win. Each
        // number is spoken by a different thing on the stand.
        using var world = new TestWorld();
        var pilot = ArriveWithStars(world, stars);
        world.Wait(1);

        pilot.Press($"/Rewards/{thing}");
        world.Wait(0.3f);
        Assert.Contains(words, Sound.SpokenWords);
        Assert.Contains("win its star", Sound.SpokenWords);
    }

    [Fact]
    public void ThePresentIsAskedForUntilItIsOpenedAndOnlyThenTheEasel()
    {
        using var world = new TestWorld();
        var pilot = ArriveWithStars(world, 3);
        var sparkles = (Present: world["Rewards/Present/Sparkle"], Easel: world["Easel/Sparkle"]);

        // The present is left alone for 45 seconds, long enough for the hints to come round, and
        // none of them may mention the easel yet.
        var heard = GreetingTests.Listen(world, 45);
        Assert.Contains(heard, line => line.Contains("Click the present"));
        Assert.DoesNotContain(heard, line => line.Contains("easel"));
        Assert.True(sparkles.Present.IsActive && !sparkles.Easel.IsActive);

        pilot.Press("/Rewards/Present");
        Assert.Contains(GreetingTests.Listen(world, 12), line => line.Contains("easel"));
        Assert.True(sparkles.Easel.IsActive);
    }

    [Theory]
    [InlineData("Walls", "WallPanel", "ColourPicker")]
    [InlineData("Floor", "FloorPanel", "ColourPicker")]
    [InlineData("Walls", "WallPanel", "WallPanel")]
    [InlineData("Floor", "FloorPanel", "FloorPanel")]
    public void EitherCloseButtonPutsAwayThePanelAndItsColours(string button, string panel, string closed)
    {
        using var world = new TestWorld();
        Assert.True(Arrival.At(world, "Pebblo_Playhouse"));
        var pilot = new Pilot(world);
        world.Wait(2);
        pilot.PressOnFloor(button);
        Assert.True(Pilot.Find($"Hud/{panel}").IsActive && Pilot.Find("Hud/ColourPicker").IsActive);

        // The last value of each case says whose close button is pressed, the panel's own or the
        // colour picker's. Either way both must go.
        pilot.Press($"Hud/{closed}/Card/Close");
        Assert.False(Pilot.Find($"Hud/{panel}").IsActive || Pilot.Find("Hud/ColourPicker").IsActive);
    }

    [Fact]
    public void AChosenWallBreathesPlainlyInTheWindow()
    {
        // A window is needed here because the test compares drawn pixels and not the state of
        // objects.
        using var window = new TestWindow();
        var world = window.World;
        Assert.True(Arrival.At(world, "Pebblo_Playhouse"));
        var pilot = new Pilot(world);
        world.Wait(2);
        pilot.PressOnFloor("Walls");
        pilot.LookAt(world["Walls/North/Paper"].Transform.Position + new Vector3(0, 1.9f, 0));

        // From its dimmest to its brightest, with the same look at the room before the wall is chosen: how far the pixels
        // that change most, a thirtieth of the picture, change in brightness at the least.
        float Change()
        {
            var first = window.Picture();
            world.Wait(MathF.PI / 4);
            var second = window.Picture();
            // Each pixel has four bytes, of which the first three are compared and averaged, and
            // the gaps are sorted from small to large.
            var gaps = Enumerable.Range(0, first.Width * first.Height)
                .Select(pixel => Enumerable.Range(0, 3).Sum(part => Math.Abs(first.Pixels[pixel * 4 + part] - second.Pixels[pixel * 4 + part])) / 3f)
                .Order().ToArray();
            // The gap that the top thirtieth reaches at least: of 300 pixels, index 290 leaves the
            // ten that change most. Dividing by 255 brings it to the range 0 to 1.
            return gaps[gaps.Length * 29 / 30] / 255f;
        }
        // Measured first, as the room may move a little by itself. The chosen wall has to change
        // by at least 0.22 more than this.
        float unchosen = Change();
        pilot.Click();
        Assert.True(world.Get<Wallpaper>("Walls/North/Paper").Selected);
        world.Wait(0.2f);
        Assert.InRange(Change(), unchosen + 0.22f, 1);
    }

    [Fact]
    public void NoToyCanBePutOutOfTheRoomOrOutOfSight()
    {
        using var world = new TestWorld();
        Assert.True(Arrival.At(world, "Pebblo_Playhouse"));
        // The fixed seed gives the same throws in each run, so the round named in a failure can be
        // played again.
        var (pilot, toys, dice) = (new Pilot(world), Scenes.FindAll<SavingTransform>(), new Random(1));

        for (int round = 0; round < 80; round++)
        {
            var toy = toys[round % toys.Count];
            pilot.LookAt(toy.SceneObject);
            pilot.HoldTrigger();
            // In tenths, this is a point from -5 to 4.9 across the room and from 0 to 3.7 in
            // height, so the toy is also dragged towards walls and corners.
            pilot.LookAt(new Vector3(dice.Next(-50, 50), dice.Next(0, 38), dice.Next(-50, 50)) / 10, seconds: 0.2f);
            pilot.ReleaseTrigger();
            // Waits for all the toys and not just the one let go, since it may have knocked others
            // about.
            world.WaitUntil(() => toys.TrueForAll(each => each.Get<RigidBody>()!.IsSleeping));
            Assert.All(toys, each => Assert.True(CanBeGrabbed(each.Get<Collider>()!), $"{each} is lost in round {round}"));
        }
    }

    static bool CanBeGrabbed(Collider toy)
    {
        Vector2[] lookouts = [new(0, -2.8f), new(0, 2.5f), new(-3.2f, 0), new(2.8f, -0.6f), new(1.2f, -4), new(3.9f, -3)];
        // From six places at a height of 1.2, a ray goes towards the middle of the toy. One is
        // enough if the first thing it hits within 12 has a body, which means that nothing fixed
        // hides the toy from there.
        return lookouts.Select(place => new Vector3(place.X, 1.2f, place.Y)).Any(eyes =>
            Physics.Raycast(new Ray(eyes, toy.Bounds.Centre - eyes), out var hit, 12, LayerMask.All, false)
            && hit.Body is not null);
    }

    /// <summary>Enters the playhouse from a save that holds so many stars.</summary>
    static Pilot ArriveWithStars(TestWorld world, int stars)
    {
        // Written before the arrival for the same reason as any save here: the room is set up from
        // it.
        KorvaneGames.SaveManager.SaveDataToLocalStorage(Arrival.SaveWithStars(stars));
        Assert.True(Arrival.At(world, "Pebblo_Playhouse"));
        return new Pilot(world);
    }
}
