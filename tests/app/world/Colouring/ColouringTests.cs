/*
 * Checks the colouring page: painting within outlines, stepping through pages, and storing the
 * paint as PNG files that survive a reload. The constructor writes the pages and starts a game
 * with the easel in its Menu scene; Stroke then paints through the pilot, and ComeBack enters the
 * scene again so that the canvas is built anew. Paint reaches the disk some time after a stroke,
 * so tests wait before they read a file. IsPainted looks at one pixel on the stroke's path, in the
 * left half.
 */
using Kits.Colouring;
using Zephlor.Pebblo;

namespace Tests;

/// <summary>An easel two metres before the rig. A line down the middle halves each of its pages.</summary>
public sealed class ColouringTests : IDisposable
{
    /// <summary>
    /// The black bar covers x from 97 to 102, which leaves a region of 0 to 96 on its left and one
    /// of 103 to 199 on its right.
    /// </summary>
    const string Halves = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="100">
          <rect width="200" height="100" fill="#fff"/><rect x="97" width="6" height="100"/>
        </svg>
        """;

    /// <summary>
    /// Page b is listed twice, in the configs and in the enabled pack, and page d belongs to a
    /// disabled pack. The changer should go round a, b and c.
    /// </summary>
    const string Easel = """
        - name: Easel
          template: templates/ui/panel
          position: [0, 1.2, 2]
          children:
            - name: Page
              components:
                - UiRect: { size: [800, 400] }
                - RawImage
                - ColouringCanvas: { image: ., tool: { colour: ff0000, width: 10 } }
                - ColoringCanvasLoader: { canvas: . }
                - ColoringPageChanger:
                    controller: .
                    configs: [pages/a, pages/b]
                    pagePacks: [{ enabled: false, paintbook: [pages/d] }, { enabled: true, paintbook: [pages/b, pages/c] }]
        """;

    readonly TestGame game = new();

    public ColouringTests()
    {
        // The files must be in place before the game starts, since the first page is loaded with
        // the scene.
        World.AddFile("pages/halves.svg", Halves);
        foreach (char id in "abcd")
            World.AddFile($"pages/{id}.yaml", $"ColouringPage: {{ id: {id}, outline: pages/halves }}");
        game.Scene("Menu", $"{TestGame.BareScene}\n{Easel}").Start();
        // Gives the canvas a few frames to load its page before a test paints on it.
        World.Step(5);
    }

    TestWorld World => game.World;
    ColouringCanvas Page => World.Get<ColouringCanvas>();
    ColoringPageChanger Changer => World.Get<ColoringPageChanger>();
    static string FileOfA => Path.Combine(StoredFiles.Folder, "Colourings", "a.png");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Key.MouseLeft)]
    [InlineData(Key.MouseRight)]
    public void AStrokeIsUnbrokenAndStaysInTheRegionWhereItBegan(Key button)
    {
        Stroke(button);

        // Covers x from 30 to 96, right up to the bar. One gap in a stroke drawn within a single
        // frame would fail here.
        Assert.All(Enumerable.Range(30, 67), x => Assert.Equal(Colour.Red, Page.Picture.GetPixel(x, 50)));
        Assert.Equal(Colour.Black, Page.Picture.GetPixel(99, 50));
        Assert.All(Enumerable.Range(103, 97), x => Assert.Equal(Colour.White, Page.Picture.GetPixel(x, 50)));
        // Lies 20 pixels off the line of the stroke, well outside a brush 10 wide.
        Assert.Equal(Colour.White, Page.Picture.GetPixel(50, 70));
    }

    [Fact]
    public void SteppingThroughThePagesKeepsEachColouringAndStoresNoBlanks()
    {
        Stroke();
        // The steps run when the assertion below turns this into a list, so they come before
        // ComeBack. Three steps forward lead to b, c and round to a; one back from a wraps to c.
        var seen = Enumerable.Range(0, 4).Select(step =>
        {
            (step < 3 ? Changer.Next : (Action)Changer.Prev)();
            return (Page.Page!.Id, IsPainted());
        });

        Assert.Equal([("b", false), ("c", false), ("a", true), ("c", false)], seen.ToList());
        ComeBack();
        Assert.True(IsPainted());
        // Pages b and c were shown but not painted, so they must leave no file behind.
        Assert.Equal([FileOfA], Directory.GetFiles(Path.GetDirectoryName(FileOfA)!));
    }

    [Fact]
    public void AStrokeAndAFreshStartReachTheDiskWithinSeconds()
    {
        // Reads the file anew on each call, so it tells what is on disk and not what the canvas
        // holds.
        Colour Stored() => Texture.Decode(File.ReadAllBytes(FileOfA))!.GetPixel(50, 50);

        Stroke();
        World.Wait(2);
        Assert.Equal(Colour.Red, Stored());

        // Clearing has to overwrite the stored paint; otherwise the old stroke would return with
        // the next load.
        Page.Clear(stored: true);
        World.Wait(2);
        Assert.Equal(Colour.White, Stored());
    }

    [Fact]
    public void APageLeftOnceItsPaintIsStoredComesBackFromTheFile()
    {
        Stroke();
        Changer.Next();
        // Long enough for the paint of the page that was left to be written, so that going back
        // has to take it from the file.
        World.Wait(3);
        Changer.Prev();

        Assert.True(IsPainted());
        Assert.Equal(Colour.Red, Texture.Decode(File.ReadAllBytes(FileOfA))!.GetPixel(50, 50));
    }

    [Fact]
    public void PaintThatCannotBeWrittenIsKeptAndTriedAgain()
    {
        // A folder that occupies the path of the temporary file makes the write fail.
        Directory.CreateDirectory(FileOfA + ".tmp");
        Stroke();
        Changer.Next();
        World.Wait(3);
        Changer.Prev();
        Assert.True(IsPainted());

        // With the obstacle gone the next attempt can succeed, and the paint must outlive a new
        // canvas.
        Directory.Delete(FileOfA + ".tmp");
        ComeBack();
        Assert.True(IsPainted());
        World.ExpectLogged(LogLevel.Error, "Failed to save");
    }

    [Fact]
    public void ADamagedColouringOrOneThatWouldCostTooMuchIsSetAside()
    {
        // One file is too short to be a picture; the other begins like a PNG of 8192 by 8192,
        // which at four bytes a pixel would need 256 MiB. The limit below is 64 MiB.
        foreach (byte[] damaged in (byte[][])[[1, 2, 3], Photos.PngStart(8192, 8192)])
        {
            StoredFiles.Write(FileOfA, damaged);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            ComeBack();

            // Far less than the paint that such a file claims to hold.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 64 << 20);
            World.ExpectLogged(LogLevel.Warning, "a.png is damaged");
            Assert.False(IsPainted());
        }
    }

    [Fact]
    public void APageShowsItsLinesWithoutKeepingTheDrawingsPixels()
    {
        // Drops the cached pictures and then replaces the drawing with one of the same size
        // without lines, so an outline that is read again comes back empty.
        World.World.Content.LetGoOfPictures();
        World.AddFile("pages/halves.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="200" height="100"/>""");
        Stroke();

        // The bar is still shown, so the canvas holds the lines itself, although the page's
        // outline is clear at the same pixel.
        Assert.Equal(Colour.Black, Page.Picture.GetPixel(99, 50));
        Assert.Equal(Colour.Red, Page.Picture.GetPixel(90, 50));
        Assert.Equal(Colour.Clear, Page.Page!.Outline.GetPixel(99, 50));
    }

    bool IsPainted() => Page.Picture.GetPixel(50, 50) == Colour.Red;

    void ComeBack()
    {
        // Entering the scene again discards the canvas, so what it shows afterwards was kept
        // elsewhere.
        World.Enter("Menu");
        World.Step(5);
    }

    /// <summary>From the left half to the right one, in a single frame.</summary>
    void Stroke(Key button = Key.MouseLeft)
    {
        // The page is 800 units wide for 200 pixels, with its origin in the middle: -300 falls on
        // pixel 25 and 300 on pixel 175, so the stroke crosses the bar.
        game.Pilot.LookAt(Page.Transform.ToWorld(new(-300, 0, 0)));
        game.Pilot.Hold(button);
        game.Pilot.LookAt(Page.Transform.ToWorld(new(300, 0, 0)));
        game.Pilot.Release(button);
        World.Step(3);
    }
}
