/*
 * Tours the playhouse from its door in the meadow back to the menu, checking through Expect that
 * decorating, colouring, hanging a picture and moving a toy took effect. Both public methods begin
 * with GoInside and finish with GoOut, so a caller must already be on the way to the meadow and
 * can carry on from the menu. In between, the steps share one room and its state: the colouring
 * comes before the picture is hung, and the walls are checked before the floor is papered.
 */
using Kits.Colouring;
using Zephlor.Pebblo;
using Zephlor.Pebblo.Playhouse;

namespace Workbench;

/// <summary>From the door in the meadow: opens it, decorates the playhouse and buys a reward.</summary>
static class Playhouse
{
    /// <summary>Each pot with a scribble, in shares of the page from its middle. They stray far over the lines.</summary>
    static readonly (string Pot, Vector2[] Scribble)[] Colouring =
    [
        ("Sky", [new(-0.15f, 0.3f), .. ZigZag(new(-0.5f, 0.5f), new(0.5f, -0.15f), 18)]),
        ("Lime", [new(-0.25f, -0.42f), .. ZigZag(new(-0.5f, -0.2f), new(0.5f, -0.5f), 9)]),
        ("Purple", [new(0, 0.1f), .. ZigZag(new(-0.26f, 0.2f), new(0.26f, -0.36f), 14)]),
        ("Yellow", [new(0.355f, 0.36f), .. ZigZag(new(0.29f, 0.4f), new(0.42f, 0.24f), 4)]),
        ("Red", [new(0, -0.23f), new(0.03f, -0.22f), new(-0.03f, -0.22f)]),
    ];

    public static void Play(Tour tour)
    {
        GoInside(tour);
        PlayInside(tour);
        GoOut(tour);
    }

    /// <summary>With three stars more, after the first reward: buys the second, which only then can be pressed.</summary>
    public static void BuyTheSecondReward(Tour tour)
    {
        GoInside(tour);
        // Presses the present and then the horse, as on the first visit; the rocket on the other
        // side follows.
        BuyAReward(tour);
        tour.Pilot.Press("/Rewards/Right/Rocket");
        tour.Wait(1);
        tour.Picture("rocket");
        GoOut(tour);
    }

    static void GoInside(Tour tour)
    {
        tour.Await("Meadow");
        tour.Picture("door");
        // Single throws unless exactly one object carries the tag.
        tour.Pilot.Press(Scenes.FindTagged("PlayhouseDoor").Single());
        tour.Await("Pebblo_Playhouse");
    }

    static void GoOut(Tour tour)
    {
        tour.Pilot.GoTo(new Vector3(0, 0, -1.8f));
        tour.Pilot.Press("/WayOut");
        tour.Await("Menu");
    }

    /// <summary>From the arrival in the room, with three stars.</summary>
    static void PlayInside(Tour tour)
    {
        tour.Picture("arrival");
        Decorate(tour);
        ColourAPage(tour);
        HangThePicture(tour);
        MoveAToy(tour);
        BuyAReward(tour);
    }

    static void Decorate(Tour tour)
    {
        var pilot = tour.Pilot;
        pilot.PressOnFloor("Walls");
        // Both walls are picked before a sample and a colour are pressed once, so that one choice
        // covers the two.
        PickWallAt(pilot, new(0, 3.55f, 4.8f));
        PickWallAt(pilot, new(4.8f, 3.2f, 1));
        pilot.Press("WallPanel/Card/Samples/Rockets");
        pilot.Press("ColourPicker/Card/Colours/Yellow");
        pilot.LookAt(new Vector3(1, 0.2f, 4.8f));
        tour.Picture("walls");
        pilot.Press("WallPanel/Card/Close");
        // Counts papered surfaces in the whole scene. The floor has a Wallpaper too, so this must
        // come before it is papered, or the count would be three.
        Tour.Expect(Scenes.FindAll<Wallpaper>().Count(wall => wall is { WallpaperItem: not null, Color.A: 1 }) == 2);

        pilot.PressOnFloor("Floor");
        PickWallAt(pilot, new(0.3f, 0, -1.5f));
        pilot.Press("FloorPanel/Card/Samples/Tiles");
        pilot.Press("ColourPicker/Card/Colours/Sky");
        tour.Picture("floor");
        pilot.Press("FloorPanel/Card/Close");
        Tour.Expect(Pilot.Find("Floor/Flooring").Get<Wallpaper>() is { WallpaperItem: not null, Color.A: 1 });
    }

    static void ColourAPage(Tour tour)
    {
        var (pilot, page) = (tour.Pilot, Pilot.Find("/Easel/Board/Page"));
        pilot.GoTo(Pilot.Find("/Easel").Transform.ToWorld(new(0, 0, -1.9f)));
        foreach (var (pot, scribble) in Colouring)
        {
            pilot.Press($"Easel/Board/Pots/{pot}");
            // A share of (0, 0) is the page's middle and (0.5, 0.5) a corner. Multiplying by the
            // page's size gives a point on its plane, which ToWorld then places in the room.
            pilot.Drag(page, [.. scribble.Select(share => page.Transform.ToWorld(new(share * UiRect.SizeOf(page), 0)))]);
        }

        // A digest rather than a copy, which would add a page's worth to the memory that the tour measures.
        int painted = Digest(page.Get<ColouringCanvas>()!.Picture.Pixels);
        pilot.Press("Easel/Board/Next");
        pilot.LookAt(page);
        tour.Picture("next-page");
        pilot.Press("Easel/Board/Previous");
        // Turning to the next page and back must bring up the same pixels, so the strokes have to
        // outlast the change of page.
        Tour.Expect(Digest(page.Get<ColouringCanvas>()!.Picture.Pixels) == painted);

        pilot.Press("Easel/Board/Keep");
        pilot.LookAt(page);
        tour.Wait(1.5f);
        tour.Picture("coloured");
    }

    static void HangThePicture(Tour tour)
    {
        var pilot = tour.Pilot;
        pilot.GoTo(new Vector3(-0.6f, 0, 1.7f));
        pilot.LookAt("/Gallery/Frame");
        pilot.PressOnFloor("Frame");
        pilot.LookAt("PictureBrowser/Window/Card/List");
        tour.Picture("browser");
        pilot.Press("PictureBrowser/Window/Card/Choose");
        pilot.LookAt(new Vector3(0, 1.9f, 4.8f));
        tour.Wait(0.6f);
        tour.Picture("hung");
        // The frame must show a texture that the loader holds; any other texture there fails.
        Tour.Expect(Scenes.Find<TextureLoader>()!.Textures.Contains(Scenes.Find<PictureFrame>()!.Texture));
    }

    static void MoveAToy(Tour tour)
    {
        var (pilot, teddy, place) = (tour.Pilot, Pilot.Find("/Toys/Teddy"), new Vector3(-1.1f, 0, -0.9f));
        pilot.GoTo(new Vector3(0, 0, -2.8f));
        pilot.LookAt(teddy);
        // Pressed while the view is on the teddy and held as it turns to the place over one
        // second, so the toy is carried there before the release.
        pilot.HoldTrigger();
        pilot.LookAt(place, seconds: 1);
        tour.Picture("carrying");
        pilot.ReleaseTrigger();
        tour.Wait(0.5f);
        // The distance is measured only once the body has come to rest, since a toy still rolling
        // could pass or fail by chance. Landing within 0.9 of the place is enough.
        tour.WaitUntil(() => teddy.Get<RigidBody>()!.IsSleeping);
        Tour.Expect(Vector3.Distance(teddy.Transform.Position, place) < 0.9f);
    }

    static void BuyAReward(Tour tour)
    {
        var pilot = tour.Pilot;
        pilot.GoTo(Pilot.Find("/Rewards").Transform.ToWorld(new(0, 0, 3)));
        pilot.Press("/Rewards/Present");
        tour.Wait(0.8f);
        tour.Picture("reward");
        pilot.Press("/Rewards/Left/Horse");
    }

    static void PickWallAt(Pilot pilot, Vector3 point)
    {
        pilot.LookAt(point);
        pilot.Click();
        // Checks the surface under the pointer, not just any selected one, so a click that lands
        // on something standing in front fails here.
        Tour.Expect(UiEvents.CurrentModule!.Pointer.CurrentRaycast.SceneObject?.Get<Wallpaper>() is { Selected: true });
    }

    /// <summary>
    /// HashCode is seeded at random for each process, so digests can be compared within one run but
    /// not stored or matched against another.
    /// </summary>
    static int Digest(ReadOnlySpan<byte> pixels)
    {
        var digest = new HashCode();
        digest.AddBytes(pixels);
        return digest.ToHashCode();
    }

    /// <summary>
    /// Gives strokes + 1 points, with X swapping sides while Y moves evenly. From (0.29, 0.4) to
    /// (0.42, 0.24) in 4 strokes, Y goes 0.4, 0.36, 0.32, 0.28, 0.24 and X ends back at 0.29, as it
    /// does for any even count. Strokes must be above zero, as it is the divisor.
    /// </summary>
    static IEnumerable<Vector2> ZigZag(Vector2 from, Vector2 to, int strokes) => Enumerable.Range(0, strokes + 1)
        .Select(stroke => new Vector2(stroke % 2 == 0 ? from.X : to.X, Maths.Lerp(from.Y, to.Y, (float)stroke / strokes)));
}
