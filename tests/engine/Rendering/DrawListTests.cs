/*
 * Checks what a camera decides to draw, without looking at pixels. Most tests build a scene from
 * Eye and Ball, change it, and then call Seen, which gathers the main camera's draw list afresh.
 * Order, triangle counts, bounds and properties of those draws show how objects were sorted,
 * merged, simplified or left out. The last two tests check skinning and screen projection by
 * arithmetic instead.
 */
namespace Tests;

public sealed class DrawListTests
{
    /// <summary>
    /// The atmosphere adds a sky draw. In scenes without glass it comes last, which is why tests
    /// cut it off with SkipLast(1).
    /// </summary>
    const string Eye = "- { name: Eye, components: [Camera, Atmosphere: { sky: materials/sky }] }\n";

    [Fact]
    public void SolidsGoNearToFarThenTheSkyThenGlassFarToNearAndWhatIsUnseenIsLeftOut()
    {
        using var world = new TestWorld(Eye
            + Ball("OnTop", 30, "material: { shader: shaders/sprite, onTop: true }")
            + Ball("NearGlass", 5, "material: materials/glass") + Ball("FarGlass", 20, "material: materials/glass")
            + Ball("Far", 5) + Ball("Near", 4) + Ball("Behind", -4) + Ball("Hidden", 3));
        world["Hidden"].Layer = Layer.Named("UI");
        Camera.Main!.CullingMask = ~LayerMask.Of(Layer.Named("UI"));

        // The z values name the draws: solids at 4 and 5, the sky at 0, glass at 20 and 5, and the
        // onTop ball last although it is farthest. The scene lists the balls in another order, so
        // sorting has to produce this one.
        Assert.Equal([4, 5, 0, 20, 5, 30], Seen().Select(draw => draw.Matrix.Translation.Z));
    }

    [Fact]
    public void FarModelsAreCoarseAloneOrMergedUnlessTheyAreScaledUp()
    {
        const string Shiny = "material: materials/shiny";
        using var world = new TestWorld(
            Eye + Ball("Near", 4) + Ball("Far", 50, Shiny) + Ball("Big", 60, Shiny) + Ball("Merged", 70, Shiny, still: true));
        int fine = world.Load<Mesh>("models/pebble").TriangleCount;
        world["Big"].Transform.LocalScale = new(30);

        // The draws come near to far: Near, Far, Big, Merged. Big is farther off than Far but 30
        // times the size, so it must keep its full triangle count.
        Assert.Equal([false, true, false, true], Seen().SkipLast(1).Select(draw => draw.Mesh.TriangleCount < fine));
    }

    [Fact]
    public void SmallFarThingsAreOneDrawThatFollowsThem()
    {
        using var world = new TestWorld(Eye + Ball("First", 10) + Ball("Second", 20));
        world["Second"].Transform.Position += Vector3.Forward * 5;

        // Single proves the merging, and the bounds prove that it uses current positions: Second
        // reaches z = 25 only through the move made after loading.
        var together = Assert.Single(Seen().SkipLast(1)).Mesh.Bounds;

        Assert.Equal(10, together.Min.Z, 0.5f);
        Assert.Equal(25, together.Max.Z, 0.5f);
    }

    [Fact]
    public void StillThingsAreOneDrawUntilTheyVanishMoveOrChangeTheirLook()
    {
        using var world = new TestWorld(Eye + string.Concat(Enumerable.Range(5, 6).Select(n => Ball($"B{n}", 4, still: true))));
        int each = world.Load<Mesh>("models/pebble").TriangleCount;
        // Dividing by one pebble's triangles gives the number of balls merged in each draw. The
        // balls stand at z = 4, near enough to keep full detail, so the division comes out even.
        int[] Balls() => [.. Seen().SkipLast(1).Select(draw => draw.Mesh.TriangleCount / each).OrderDescending()];
        world["B10"].Layer = Layer.Named("UI");
        Assert.Equal([6], Balls());

        // The layer is still respected inside a merged draw: B10 drops out while the other five
        // stay together.
        Camera.Main!.CullingMask = ~LayerMask.Of(Layer.Named("UI"));
        Assert.Equal([5], Balls());
        world["B10"].Layer = world["B9"].Layer;

        world["B5"].SetActive(false);
        world.Get<Renderer>("B6").Enabled = false;
        world["B7"].DestroyNow();
        Assert.Equal([3], Balls());

        world["B5"].SetActive(true);
        world["B8"].Transform.Position += Vector3.Up;
        // OwnMaterial gives B9 a material apart from the shared one, so B9 leaves the merged draw
        // and B10 stays white. B8 leaves because it moved, and only B5 and B10 remain together.
        world.Get<Renderer>("B9").OwnMaterial.MainColour = Colour.Red;
        Assert.Equal([2, 1, 1], Balls());
        Assert.Equal(Colour.White, world.Get<Renderer>("B10").SharedMaterial.MainColour);
    }

    [Fact]
    public void AOneFrameMeshKeepsItsOwnPropertiesAndIsGoneInTheNextFrame()
    {
        using var world = new TestWorld("- { components: [Camera] }");
        var (properties, material) = (new MaterialProperties(), new Material(Shader.Sprite));
        foreach (var colour in (Colour[])[Colour.Red, Colour.Blue])
        {
            // The same properties object is changed and reused for the second draw, so DrawOnce
            // has to keep the values as they were at the call.
            properties.SetColour("_Color", colour);
            Graphics.DrawOnce(Mesh.UnitSquare(), Matrix4x4.CreateTranslation(0, 0, 5), material, properties);
        }

        var main = material.Shader.Property("_Color")!;
        Assert.Equal([Colour.Red.ToVector(), Colour.Blue.ToVector()], Seen().Select(draw => draw.NumbersOf(main)));
        world.Step();
        Assert.Empty(Seen());
    }

    [Fact]
    public void ASkinFollowsItsBonesAndAMissingBoneLeavesItsVerticesInPlace()
    {
        using var world = new TestWorld("- { name: Body, children: [{ name: Arm }] }");
        var mesh = Mesh.UnitSquare();
        mesh.BindPoses.AddRange(Matrix4x4.Identity, Matrix4x4.Identity);
        mesh.BoneWeights.AddRange(new(0), new(0), new(1), new(0, 1, 0.5f));
        var skin = world["Body"].Add(new SkinnedMeshRenderer { Mesh = mesh, Bones = [null, world["Body/Arm"].Transform] });

        // Both bind poses are the identity, so Arm moves its vertices by exactly 2. The corner
        // that hangs wholly on it goes from x = 1 to 3, the half-weighted one moves by 1, and
        // those of the null bone stay.
        world["Body/Arm"].Transform.Position = new(2, 0, 0);

        Assert.Equal(new Bounds(Vector3.Zero, new(3, 1, 0)), skin.Bounds);
    }

    [Fact]
    public void ScreenPointsAgreeWithTheProjectionAndWithRays()
    {
        using var world = new TestWorld("- { position: [1, 2, 3], rotation: [10, 30, 0], components: [Camera] }");
        var (camera, point) = (Camera.Main!, new Vector3(7, 3, 9));

        var pixel = camera.WorldToScreen(point);
        var clip = Vector4.Transform(point, camera.ViewProjection);
        var ray = camera.ScreenRay(pixel.AsVector2());

        // Dividing by W gives -1 to 1, which is mapped to 0 to 1 and then to pixels, with y not
        // flipped. Z is left out of this comparison.
        Near.Equal(pixel with { Z = 0 }, new((clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size, 0), within: 0.01f);
        Near.Equal(point, ray.At(Vector3.Distance(ray.Origin, point)));
    }

    static Draw[] Seen() => Camera.Main!.Gather().Draws.ToArray();

    static string Ball(string name, int z, string more = "", bool still = false) =>
        $"- {{ name: {name}, still: {still}, position: [2, 0, {z}], "
        + $"components: [MeshRenderer: {{ mesh: models/pebble, {more} }}] }}\n";
}
