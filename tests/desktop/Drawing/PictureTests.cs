/*
 * Draws small scenes in a test window and judges the drawing by pixel colours, device resource
 * counts and allocated memory. The constructor plays Yard before each test, and tests then change
 * objects or play another scene and take a new picture. Box, Sky and Red look up their object on
 * each use, so they also work after Yard has been played again. A change shows only once a frame
 * is drawn, so Picture, ColourAt or PlayFrame has to come between a change and its check.
 */
namespace Tests;

public sealed class PictureTests : IDisposable
{
    const string Yard = """
        - name: Sun
          rotation: [60, 90, 0]
          components: [Light, Atmosphere: { sky: { shader: shaders/sky, floats: { _Stars: 1, _Streaks: 1 } } }]
        - { name: Camera, position: [0, 3, -7], rotation: [15, 0, 0], components: [Camera] }
        - { name: Lamp, position: [-3, 1, -1], components: [Light: { kind: point }] }
        - { name: Floor, still: true, components: [MeshRenderer: { mesh: { Model: { parts: [{ plane: 16, colour: sand }] } } }] }
        - name: Box
          still: true
          position: [2, 2, 0]
          components: [MeshRenderer: { mesh: { Model: { shade: 0, parts: [{ box: 1.5, colour: coral }] } } }]
        - name: Pond
          position: [-4, 0.1, 3]
          components: [MeshRenderer: { material: materials/water, mesh: { Model: { parts: [{ disc: 6 }] } } }]
        """;

    const string HalfRed =
        """<svg xmlns="http://www.w3.org/2000/svg" width="32" height="32"><rect width="32" height="16" fill="red"/></svg>""";

    /// <summary>
    /// The box is 1.5 wide around (2, 2, 0), so its front lies at z = -0.75. The sun shines down at
    /// 60 degrees towards +x, which throws the shadow of the box's centre 2 / tan 60 = 1.15
    /// further, to about x = 3.15 on the floor; 3.2 is well inside it.
    /// </summary>
    static readonly Vector3 BoxFront = new(2, 2, -0.75f), InBoxShadow = new(3.2f, 0, 0);

    readonly TestWindow window = new();

    /// <summary>
    /// The picture file has to be there before a test first asks for Red.
    /// </summary>
    public PictureTests() => World.AddFile("pictures/half-red.svg", HalfRed).Play(Yard);

    TestWorld World => window.World;
    Material Box => World.Get<Renderer>("Box").OwnMaterial;
    Material Sky => Lighting.Current.SkyMaterial!;
    Texture Red => World.Load<Texture>("pictures/half-red");

    public void Dispose() => window.Dispose();

    [Fact]
    public void AnObjectAtPlusXIsOnTheRightAndASunlitFloorShowsItsOwnColour()
    {
        var picture = window.Picture();
        var pixel = Camera.Main!.WorldToScreen(BoxFront);

        Assert.True(pixel.X > picture.Width * 0.6f);
        Assert.True(picture.GetPixel((int)pixel.X, (int)pixel.Y) is { R: > 0.5f, G: < 0.35f });
        // The same spot mirrored must not be coral, or the picture would be the wrong way round.
        Assert.True(picture.GetPixel(picture.Width - (int)pixel.X, (int)pixel.Y).G > 0.5f);
        // A floor point clear of the box's shadow, so only the sand's own colour and the sunlight
        // count.
        Near.Equal(new Colour(0.96f, 0.86f, 0.63f), window.ColourAt(new(6, 0, 3)), within: 0.15f);
    }

    [Fact]
    public void EverySettingChangesThePicture()
    {
        var (sun, lamp, camera, lighting) = (World.Get<Light>("Sun"), World.Get<Light>("Lamp"), Camera.Main!, Lighting.Current);
        var (floor, probe) = (World.Get<Renderer>("Floor"), new ReflectionProbe());
        // The changes pile up: none is undone, and each is compared with the picture just before
        // it. So the order matters. Taking the texture away shows only because Red was put on
        // first, UsesLightProbes only because light probes were set, and BlendToWhite only because
        // the floor already wears a lightmap. Insert a new change where the state before it lets
        // it show.
        Action[] changes =
        [
            () => window.Host.Graphics.HasTimeToSpare = true,
            () => Quality.Level = Quality.Good,
            () => sun.Shadows = LightShadows.None,
            () => sun.Shadows = LightShadows.Hard,
            () => lamp.RenderMode = LightRenderMode.PerVertex,
            () => camera.RenderPath = RenderPath.VertexLit,
            () => camera.RenderPath = RenderPath.Forward,
            () => Quality.Level = Quality.Plain,
            () => Box.SetFloat("_Blend", 0),
            () => Box.MainTexture = Red,
            () => Box.MainTexture = null,
            () => Box.SetColour("_Color2", Colour.Green),
            () => Box.SetVector("_Blinking", Vector4.UnitX),
            () => Box.SetFloat("_Highlight", 1),
            () => Box.SetFloat("_Reflection", 1),
            () => World["Lamp"].Add(probe).Render(),
            () => World.Get<Renderer>("Pond").OwnMaterial.SetFloat("_CubemapBlend", 1),
            () => Sky.SetFloat("_Rotation", 90),
            () => Sky.SetColour("_Tint", new(1, 0.7f, 1)),
            () => Sky.SetFloat("_Blend", 1),
            () => lighting.Ambient *= 0.5f,
            () => (lighting.HazeStart, lighting.HazeEnd) = (5, 40),
            () => (lighting.Lightmaps, floor.LightmapIndex) = ([Red], 0),
            () => (lighting.LightProbes, lighting.LightmapArea) = (floor.SharedMaterial, new(-50, -10, 100, 100)),
            () => World.Get<Renderer>("Box").UsesLightProbes = false,
            () => BlendToWhite(floor.SharedMaterial),
            () => World["Camera"].Add(new Effect(World.Load<Material>("materials/storybook"))),
            () => camera.DepthTextureMode = DepthTextureMode.Depth,
        ];

        var before = window.Picture();
        // Two pictures with nothing changed must be equal to the last pixel, or the differences
        // measured below would prove nothing.
        Assert.Equal(0, TestWindow.Difference(before, window.Picture()));
        foreach (var (index, change) in changes.Index())
        {
            change();
            var after = window.Picture();
            Assert.True(TestWindow.Difference(before, after) > 0.0005f, $"Change {index} does not show");
            before = after;
        }

        static void BlendToWhite(Material material)
        {
            // The floor's first lightmap is Red, so mixing in a single white pixel by half must
            // lighten it.
            material.SetTexture("_SecondaryLightmap", Texture.FromPixels(1, 1, [255, 255, 255, 255]));
            material.SetFloat("_LightmapBlend", 0.5f);
        }
    }

    [Fact]
    public void AShadowFollowsItsObjectAndGoesWithIt()
    {
        var aside = new Vector3(0, 0, 3);
        // Sunlit sand has a red of about 0.96, so anything under 0.8 is in shadow.
        bool IsShaded(Vector3 point) => window.ColourAt(point).R < 0.8f;
        Assert.True(IsShaded(InBoxShadow));

        World["Box"].SetActive(false);
        Assert.False(IsShaded(InBoxShadow));
        World["Box"].SetActive(true);
        Assert.True(IsShaded(InBoxShadow));

        // Three metres is more than the box's depth of 1.5, so the old and the new shadow do not
        // overlap and each point tells of one place only.
        World["Box"].Transform.Position += aside;
        Assert.Equal((false, true), (IsShaded(InBoxShadow), IsShaded(InBoxShadow + aside)));
        World["Box"].Transform.Position -= aside;
        Assert.Equal((true, false), (IsShaded(InBoxShadow), IsShaded(InBoxShadow + aside)));

        // Having moved, it casts as a moving thing: its shadow stays while it stands still, and goes with it again.
        Assert.Equal((true, false), (IsShaded(InBoxShadow), IsShaded(InBoxShadow + aside)));
        World["Box"].Transform.Position += aside;
        Assert.Equal((false, true), (IsShaded(InBoxShadow), IsShaded(InBoxShadow + aside)));
        Assert.Equal((false, true), (IsShaded(InBoxShadow), IsShaded(InBoxShadow + aside)));
        World["Box"].SetActive(false);
        Assert.False(IsShaded(InBoxShadow + aside));

        // Steps far smaller than a texel of the map add up, and the shadow follows them back.
        World["Box"].SetActive(true);
        // Each frame moves the box by a tenth of a texel, too little to show alone. With a step of
        // 0.01, some 300 frames bring it back the whole 3 metres. A shadow that compared only with
        // the last frame would never move.
        float step = Engine.World.Service<SunShadows>().MetresPerTexel * 0.1f;
        for (float gone = 0; gone < aside.Z; gone += step)
        {
            World["Box"].Transform.Position -= aside * (step / aside.Z);
            // A frame for each step, so that the shadows see the small moves one by one and not
            // their sum.
            window.Host.PlayFrame(World.World, 0);
        }
        Assert.Equal((true, false), (IsShaded(InBoxShadow), IsShaded(InBoxShadow + aside)));
    }

    [Theory]
    [InlineData(Quality.Plain)]
    [InlineData(Quality.Fast)]
    [InlineData(Quality.Good)]
    public void ASolidHidesASpriteBehindItUnlessThatIsOnTop(int level)
    {
        (Quality.Level, window.Host.Graphics.HasTimeToSpare) = (level, true);
        var card = World["Floor"].Add(new MeshRenderer { Mesh = new() });
        card.SharedMaterial = new(Shader.Sprite);
        // The card covers x and y from 0 to 5 at z = 0. Seen from the camera at z = -7 it lies
        // behind the box's front at z = -0.75, yet shows freely at (4.5, 4), beside the box.
        card.Mesh!.AddRectangle(new(0, 0, 5, 5), default, Colour.Blue);

        Assert.True(window.ColourAt(BoxFront).R > 0.5f);
        Near.Equal(Colour.Blue, window.ColourAt(new(4.5f, 4, 0)));
        card.SharedMaterial.OnTop = true;
        Near.Equal(Colour.Blue, window.ColourAt(BoxFront));
    }

    [Fact]
    public void PicturesStayUprightThroughACameraAndReadBack()
    {
        var target = new RenderTexture(32, 32);
        Camera.Main!.TargetTexture = target;
        window.Picture();
        var seen = target.ReadBack();
        // Rows count from the bottom: row 30 is sky with much blue, row 2 is sand with a blue of
        // about 0.63. Upside down, both halves would fail.
        Assert.True(seen.GetPixel(16, 30).B > 0.9f && seen.GetPixel(16, 2).B < 0.8f, "The sky is above the sand");
    }

    [Fact]
    public void TheScreenReadIntoAPictureOfAnotherSizeIsTheSameAsInANewOne()
    {
        window.Picture();
        var fresh = window.Picture();
        var used = new Texture(7, 3);
        // Read within the frame, before it is shown. The same object must come back, grown from 7
        // by 3 to the size of the screen.
        window.Host.PlayFrame(World.World, 0, beforeShowing: () => Assert.Same(used, window.Host.Graphics.ReadScreen(used)));

        Assert.Equal((fresh.Width, fresh.Height), (used.Width, used.Height));
        Assert.Equal(fresh.Pixels, used.Pixels);
    }

    [Fact]
    public void ADrawnPictureLetsGoOfItsPixelsAndReadsThemAgainUnlessChangedOrHandedOut()
    {
        const string Blue =
            """<svg xmlns="http://www.w3.org/2000/svg" width="32" height="32"><rect width="32" height="32" fill="blue"/></svg>""";
        World.AddFile("pictures/changed.svg", HalfRed).AddFile("pictures/handed.svg", HalfRed);
        var (changed, handed) = (World.Load<Texture>("pictures/changed"), World.Load<Texture>("pictures/handed"));
        // Red is only copied from, which leaves it free to let go. Reading Pixels hands out the
        // array itself, and its holder may write to it, so that picture has to keep it.
        byte[] asRead = Red.PixelsToCopy.ToArray(), handedOut = handed.Pixels;
        // This pixel exists only in memory; reading the file again would lose it.
        changed.SetPixel(0, 31, Colour.Green);
        foreach (var picture in new[] { Red, changed, handed })
            Graphics.DrawOnce(Mesh.UnitSquare(), Matrix4x4.Identity, new(Shader.Find("sprite")) { MainTexture = picture });
        window.Picture();
        World.World.Content.LetGoOfPictures();
        Assert.Equal(asRead, Red.PixelsToCopy.ToArray());

        // Were the files to change now, only the picture that let go would show it.
        World.World.Content.LetGoOfPictures();
        // Checking Red's bytes had read them in again, hence the second letting go. With the files
        // now blue, Red at (0, 31) must turn blue, while changed keeps its green pixel beside a
        // red one and handed keeps its very array.
        foreach (string name in new[] { "half-red", "changed", "handed" })
            World.AddFile($"pictures/{name}.svg", Blue);
        Assert.True(Red.GetPixel(0, 31) is { B: > 0.9f, R: < 0.1f });
        Assert.True(changed.GetPixel(0, 31) is { G: > 0.9f, B: < 0.1f } && changed.GetPixel(5, 31).R > 0.9f);
        Assert.Same(handedOut, handed.Pixels);
        Assert.True(handed.GetPixel(0, 31).R > 0.9f);
    }

    [Fact]
    public void EveryShaderCompilesAndABrokenOneIsReported()
    {
        // Drawing with a shader is what makes it compile, so each one is drawn once and the frame
        // after the loop brings out any errors.
        foreach (string path in Zephlor.Pebblo.PebbloGame.Content.Paths.Where(path => path.EndsWith(".glsl")))
            Graphics.DrawOnce(Mesh.UnitSquare(), Matrix4x4.Identity, new(Shader.Find(Path.GetFileNameWithoutExtension(path))));
        window.Picture();
        // Checked before the broken shader is added, so its error cannot be taken for one of the
        // game's own.
        Assert.Empty(World.Problems);

        World.AddFile("shaders/broken.glsl", "void main() { nonsense; }");
        World.Get<Renderer>("Box").SharedMaterial = new(Shader.Find("broken"));
        window.Picture();
        World.ExpectLogged(LogLevel.Error, "shaders/broken does not compile");
    }

    [Fact]
    public void ScenesLeaveNothingBehindOnTheDeviceAndAFrameAllocatesNothing()
    {
        int CountAfterVisit()
        {
            World.Play(Yard);
            window.Picture();
            return window.Host.Graphics.ResourceCount;
        }

        int first = CountAfterVisit();
        World.Play("- name: Elsewhere", "Other");
        window.Picture();
        // The bare scene must hold less, which shows that Yard's resources were really freed. The
        // same count on return shows that nothing piles up from visit to visit.
        Assert.True(window.Host.Graphics.ResourceCount < first);
        Assert.Equal(first, CountAfterVisit());

        long Allocated()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window.Host.PlayFrame(World.World, 0.02f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Only the last of five frames has to be free of allocation, as the first ones may still
        // compile code and fill buffers. The count covers this thread alone.
        Assert.Equal(0, Enumerable.Range(0, 5).Select(_ => Allocated()).ToList()[^1]);
    }

    [Fact]
    public void VariantsOfShadersThatTheLastSceneDidNotDrawWithAreLetGo()
    {
        var graphics = window.Host.Graphics;
        // ToArray makes the visits happen here and in order, since Select alone would put them
        // off.
        var afterEachVisit = new[] { Yard, "- name: Elsewhere", Yard, "- name: Elsewhere" }.Select((scene, number) =>
        {
            World.Play(scene, $"Visit {number}");
            window.Picture();
            return (graphics.ResourceCount, graphics.VariantCount);
        }).ToArray();

        Assert.True(afterEachVisit[0].VariantCount > 0);
        // Compares like with like: the two bare visits must hold equally many resources, and the
        // last must have no variants left. The two visits to Yard must match in both numbers.
        Assert.Equal((afterEachVisit[1].ResourceCount, 0), afterEachVisit[3]);
        Assert.Equal(afterEachVisit[0], afterEachVisit[2]);
    }

    [Fact]
    public void CopiesOfPicturesThatTheNextScenesFirstFrameDoesNotDrawComeBackFromTheirFiles()
    {
        // Made from bytes in code, so there is no file to read it from again.
        var made = Texture.FromPixels(1, 1, [40, 200, 90, 255]);
        Box.MainTexture = Red;
        World.Get<Renderer>("Floor").OwnMaterial.MainTexture = made;
        var boxAtFirst = window.ColourAt(BoxFront);
        // Drawn on after the scene's first frame, as play goes on drawing it.
        window.Picture();
        World.Play("- name: Elsewhere");
        window.Picture();

        // The new scene drew neither picture. Red can come back from its file, so its device copy
        // goes; the made one must stay on the device.
        Assert.Null(Red.DeviceCopy);
        Assert.NotNull(made.DeviceCopy);
        World.Play(Yard);
        Box.MainTexture = Red;
        // Red has to be read and sent to the device anew, and must look as it did at first.
        Near.Equal(boxAtFirst, window.ColourAt(BoxFront), within: 0.02f);
        Assert.NotNull(Red.DeviceCopy);
    }

    [Fact]
    public void APictureOfOneChannelShowsItsRedAloneAsOneWithOnlyRedWould()
    {
        // Rows of three pixels, which do not end on a word in one channel.
        byte[] pixels = [.. Enumerable.Range(0, 3 * 3).SelectMany(pixel => new byte[] { (byte)(250 - 20 * pixel), 90, 40, 128 })];
        // Red falls from 250 to 90 over the nine pixels, while green, blue and alpha stay at 90,
        // 40 and 128. If one of those still counted, the result would differ from the picture
        // below, which has 0, 0 and 255 there.
        var oneChannel = Texture.FromPixels(3, 3, pixels);
        oneChannel.IsOneChannel = true;
        Box.MainTexture = oneChannel;
        var shown = window.ColourAt(BoxFront);

        Box.MainTexture = Texture.FromPixels(3, 3, [.. pixels.Chunk(4).SelectMany(pixel => new byte[] { pixel[0], 0, 0, 255 })]);
        Near.Equal(window.ColourAt(BoxFront), shown, within: 0.01f);
        // Two black pictures would also be equal, so this makes sure that red really shows.
        Assert.True(shown.R > 0.2f && shown.G < 0.1f);
    }

    [Fact]
    public void MemoryIsGivenBackAfterOneSceneEndsAndBeforeTheNextOneComesIn()
    {
        window.Picture();
        int before = GC.CollectionCount(GC.MaxGeneration);
        // The scene holds one component, which notes the number of full collections as it is
        // created. A higher number than before means that one ran before the new scene came in.
        World.Play("- components: [CountsCollections]");

        Assert.True(CountsCollections.WhenItCameIn > before);
    }

    sealed class Effect(Material material) : Component, IImageEffect
    {
        public Material OnImage() => material;
    }
}

public sealed class CountsCollections : Component
{
    /// <summary>
    /// Static, so the test can read it without finding the component; each new one overwrites it.
    /// </summary>
    public static int WhenItCameIn { get; private set; }

    protected override void OnCreate() => WhenItCameIn = GC.CollectionCount(GC.MaxGeneration);
}
