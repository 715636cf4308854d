/*
 * Checks what a canvas makes of its elements, by playing small scenes and reading the draws the
 * camera gathers and the meshes in them. ScreenWith has to build the world first, because Draws
 * goes through the static main camera. The tests then count draws, compare vertex colours,
 * triangle counts and bounds, or look up where the layout has put things. Screen positions count
 * from the centre, while the overlay counts pixels from the top left.
 */
namespace Tests;

public class CanvasTests
{
    static TestWorld ScreenWith(params string[] children) => new($$"""
        - { name: Camera, components: [Camera: { clear: Colour }] }
        - { name: Screen, template: templates/ui/screen, children: [{{string.Join(", ", children)}}] }
        """);

    static Draw[] Draws() => Camera.Main!.Gather().Draws.ToArray();

    /// <summary>
    /// Adds half the cross product's length for each triangle, which equals the covered area only
    /// while the triangles do not overlap.
    /// </summary>
    static float AreaOf(Mesh mesh) => mesh.Indices.Chunk(3).Select(corners => Array.ConvertAll(corners, i => mesh.Positions[i]))
        .Sum(at => Vector3.Cross(at[1] - at[0], at[2] - at[0]).Length() / 2);

    [Fact]
    public void ManyButtonsTakeFewDrawsAndAQuietCanvasCostsNothing()
    {
        // Five buttons, at x from -500 to 500, must come to three draws in all.
        using var world = ScreenWith([.. Enumerable.Range(-2, 5).Select(i =>
            $"{{ template: templates/ui/picture-button, position: [{i * 250}, 0, 0], with: {{ text: Play }} }}")]);
        Assert.Equal(3, Draws().Length);

        int version = Draws()[0].Mesh.Version;
        // The first ten steps let one-time allocations happen before counting starts; the next ten
        // must allocate nothing on this thread.
        world.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(version, Draws()[0].Mesh.Version);
    }

    [Fact]
    public void ACardOverWordsIsDrawnAfterThem()
    {
        // Both cards use one shader, but joining them in one draw would put the words above both
        // cards or below both.
        using var world = ScreenWith("components: [Image]", "components: [Text: { value: Hidden }]", "components: [Image]");
        Assert.Equal(
            ["shaders/ui-card", "shaders/ui-text", "shaders/ui-card"], Draws().Select(draw => draw.Material.Shader.AssetName));
    }

    /// <summary>A level's card, which is off only while the ship leaves, keeps its colours; other controls turn grey.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void AControlThatIsOffIsGreyUnlessItSaysOtherwise(float greyWhenOff, bool coloured)
    {
        using var world = ScreenWith(
            $"{{ template: templates/ui/button, components: [Button: {{ interactable: false, greyWhenOff: {greyWhenOff} }}] }}");
        // Red more than 0.3 above blue counts as coloured; in a grey the two are about equal.
        var colours = Draws()[0].Mesh.Colours;
        Assert.Equal(coloured, colours.Max(colour => colour.R - colour.B) > 0.3f);
    }

    [Theory]
    [InlineData("Horizontal", 0.3f, -50, -20)]
    [InlineData("Radial", 0.25f, 0, 50)]
    [InlineData("Radial", 0.875f, -50, 50)]
    public void AFillShowsItsShare(string shape, float amount, float left, float right)
    {
        using var world = ScreenWith($"components: [UiRect, Image: {{ fill: {shape}, fillAmount: {amount} }}]");
        // The rectangle is 100 by 100 around the centre, so a horizontal 0.3 covers 3000 units
        // from x = -50 to -20, and a radial quarter stays in the right half.
        var mesh = Assert.Single(Draws()).Mesh;
        Assert.Equal(amount * 10000, AreaOf(mesh), 1f);
        Near.Equal(new(left, right, 0), new Vector3(mesh.Bounds.Min.X, mesh.Bounds.Max.X, 0));
    }

    [Theory]
    [InlineData("Once upon a time there was a small round pebble")]
    [InlineData("Жил-был маленький круглый камешек")]
    [InlineData("Unbreakablyenormousword")]
    public void WordsWrapAndShrinkIntoTheirRectangle(string words)
    {
        using var world = ScreenWith($"{{ template: templates/ui/label, with: {{ text: {words}, size: [240, 80] }} }}");
        var mesh = Assert.Single(Draws()).Mesh;
        // Each letter is two triangles and a space has none, so the word of 23 letters gives 46. A
        // dropped letter would lower the count.
        Assert.Equal(words.Count(letter => letter != ' ') * 2, mesh.TriangleCount);
        Assert.InRange(mesh.Bounds.Size.X, 150, 250);
        Assert.InRange(mesh.Bounds.Size.Y, 15, 90);
    }

    [Fact]
    public void MarkupColoursLettersAndAnythingElseInBracketsIsShown()
    {
        using var world = ScreenWith("{ components: [Text: { value: 'a<color=#ff0000>b</color><i>' }] }");
        var (white, red) = (Colour.White, Colour.Red);
        // Only the colour tags are consumed. What remains is a, b, <, i and >, with four vertices
        // each, and the first vertex stands for its letter.
        Assert.Equal([white, red, white, white, white], Draws()[0].Mesh.Colours.Chunk(4).Select(corners => corners[0]));
    }

    [Fact]
    public void AColumnFitsItsActiveChildrenAndIsHeldInItsCorner()
    {
        using var world = ScreenWith("""
            { name: Column, components: [UiRect: { anchor: TopLeft, margin: 10 },
                  UiLayout: { shape: Column, spacing: 20, fit: Both }],
                children: [{ name: A, components: [UiRect] }, { active: false, components: [UiRect] },
                  { name: B, components: [UiRect] }, { name: C, components: [UiRect] }] }
            """);
        // The top left corner of the 1280 by 720 screen is (-640, 360). The margin of 10 and half
        // of a 100-unit child put A at (-580, 300), and each next child is 100 + 20 lower. The
        // inactive child takes no slot, or B would be at 60.
        Assert.Equal(
            [new(-580, 300, 0), new(-580, 180, 0), new Vector3(-580, 60, 0)],
            "ABC".Select(name => world[$"Screen/Column/{name}"].Transform.Position));
    }

    [Fact]
    public void AnOverlayButtonCountsFromTheTopLeftAndAnswersOncePerClick()
    {
        using var world = new TestWorld("- components: [Camera: { clear: Colour }, OverlayClicker, ScreenText: { value: Hi }]");
        // The button spans x 20 to 220 and y 20 to 120, so (50, 50) is inside and (50, 670) is
        // not.
        foreach (var pixel in new Vector2[] { new(50, 50), new(50, 670) })
        {
            world.Do(InputEvent.PointerAt(pixel));
            world.Tap(Key.MouseLeft);
            // OnOverlay runs again in these frames, so a click reported more than once would raise
            // the count above 1.
            world.Step(3);
        }
        Assert.Equal(1, world.Get<OverlayClicker>().Clicks);
        Assert.Equal(2, Draws().Length);
    }

    sealed class OverlayClicker : Component, IDrawsOverlay
    {
        public int Clicks { get; private set; }

        public void OnOverlay() => Clicks += Overlay.Button(new(20, 20, 200, 100), "Count") ? 1 : 0;
    }
}
