/*
 * Checks how YAML becomes scene objects, components and assets: templates and overrides, events,
 * copies, the lifetime of assets and the reporting of mistakes. A test puts files into a
 * TestWorld, goes into a scene with Play, or with Enter where loading is meant to fail, and then
 * looks at the objects or at the world's Problems. The nested Lamp and Bulb are there to be filled
 * from that YAML. In the lifetime tests the order of scenes matters, because entering the next
 * scene is what releases the assets of the last.
 */
namespace Tests;

public class ContentTests
{
    /// <summary>
    /// The switch and the event target both lead to the template's own Switch, and $word comes from
    /// the instance's with, or is hello when none is given.
    /// </summary>
    const string LampTemplate = """
        parameters: { word: hello }
        scale: 2
        components:
          - Lamp:
              watts: 40
              glow: sun 0.5
              switch: ~/Stand/Switch
              onLit: { target: ./Stand/Switch, call: Recorder.Note, with: $word }
        children:
          - { name: Stand, position: [0, 1, 0], children: [{ name: Switch, components: [Recorder] }] }
        """;

    [Fact]
    public void AnInstanceLiesOverItsTemplate()
    {
        using var world = new TestWorld().AddFile("templates/lamp.yaml", LampTemplate);
        world.Play("""
            - { name: Plain, template: templates/lamp }
            - name: Bright
              template: templates/lamp
              with: { word: wow }
              layer: UI
              components: [Lamp: { watts: 100 }, Recorder]
              children: [{ name: Stand, tag: Tall }, { name: Shade }]
            """);

        var (plain, bright) = (world.Get<Lamp>("Plain"), world.Get<Lamp>("Bright"));
        Assert.Equal((40, 100, 0.5f), (plain.Watts, bright.Watts, bright.Glow.A));
        // Children are matched by name: Stand is merged with the template's and keeps its place,
        // while Shade is added at the end. Stand's height of 1 also survives the merge and is
        // doubled by the root's scale of 2, and the layer set on Bright reaches down to Switch.
        Assert.Equal(["Bright", "Stand", "Switch", "Shade"], world["Bright"].Tree().Select(member => member.Name));
        Assert.Equal(("Tall", 2f), (world["Bright/Stand"].Tag, world["Bright/Stand"].Transform.Position.Y));
        Assert.Equal(Layer.Named("UI"), world["Bright/Stand/Switch"].Layer);

        // The handler has a constant, so the raised text is dropped: Plain notes the default hello
        // and Bright its own wow.
        plain.OnLit.Raise("passed");
        bright.OnLit.Raise("passed");
        Assert.Equal(["hello", "wow"], [.. plain.Switch!.Notes, .. bright.Switch!.Notes]);
    }

    [Fact]
    public void AnEventPassesItsValueOnlyWhereThereIsNoConstant()
    {
        using var world = new TestWorld("""
            - name: Lamp
              components:
                - Recorder
                - Lamp:
                    watts: 1
                    onLit:
                      - { call: Recorder.Note }
                      - { call: Recorder.Note, with: constant }
                      - { call: Lamp.Watts, with: 7 }
                      - { target: /Moth, call: SceneObject.SetActive, with: false }
            - name: Moth
            """);
        world.Get<Lamp>().OnLit.Raise("passed");
        // Only the first call to Note has no constant, so it gets the raised value. The 7 goes to
        // a property, so a call can set one as well as run a method.
        Assert.Equal(["passed", "constant"], world.Get<Recorder>().Notes);
        Assert.Equal((7, false), (world.Get<Lamp>().Watts, world["Moth"].IsActive));
    }

    [Fact]
    public void ACopyPointsIntoItselfAndSharesWhatLiesOutside()
    {
        using var world = new TestWorld().AddFile("templates/lamp.yaml", LampTemplate)
            .AddFile("bulb.yaml", "Bulb: { hours: [1] }");
        world.Play("- { name: Lamp, template: templates/lamp, components: [Lamp: { bulb: bulb, spare: templates/lamp }] }");

        var original = world.Get<Lamp>();
        // One copy is made from an object in the scene, the other from the template that Spare
        // refers to. Both must come out running and wired to a Switch inside themselves.
        foreach (var copy in (Lamp[])[original.CopyObject(), original.Spare!.CopyObject()])
        {
            copy.OnLit.Raise("");
            Assert.True(copy.IsRunning && copy.Transform.Contains(copy.Switch!.Transform));
            Assert.Equal(["hello"], copy.Switch.Notes);
        }
        Assert.Empty(original.Switch!.Notes);
        // The bulb is an asset outside the copied tree, so the lamp and its copy share one
        // instance.
        Assert.Same(original.Bulb, original.CopyObject().Bulb);

        // Copying the asset itself gives the copy its own list, so adding 2 leaves the original at
        // [1].
        original.Bulb!.Copy().Hours.Add(2);
        Assert.Equal([1], original.Bulb!.Hours);
    }

    [Fact]
    public void AnAssetIsReleasedWithItsSceneUnlessAKeptObjectCameFromThere()
    {
        using var world = new TestWorld().AddFile("a.yaml", "Bulb: {}").AddFile("b.yaml", "Bulb: {}");
        world.Play("- { name: Kept, components: [Lamp: { watts: 1, bulb: a }] }", "First");
        world["Kept"].KeepAcrossScenes();
        world.Play("- { name: Left, components: [Lamp: { watts: 1, bulb: b }] }", "Second");
        // Both bulbs are fetched before Third begins, since Left goes away with its scene. Kept
        // came from First, so bulb a must outlive that scene even two scenes later.
        var (kept, left) = (world.Get<Lamp>("Kept").Bulb, world.Get<Lamp>("Left").Bulb);
        world.Play("[]", "Third");
        Assert.Equal((true, false), (kept.Exists(), left.Exists()));
    }

    [Fact]
    public void EnteringASceneAgainReleasesTheEarlierVisitButNotWhatAKeptCopyUses()
    {
        const string Scene = "- { name: Left, components: [Lamp: { watts: 1, bulb: { hours: [1] } }] }";
        using var world = new TestWorld(Scene);
        var kept = world.Get<Lamp>().CopyObject();
        // The new name lets the later lookup of Left find the fresh lamp and not this copy.
        kept.SceneObject.Name = "Kept";
        kept.SceneObject.KeepAcrossScenes();
        world.Play(Scene);
        var left = world.Get<Lamp>("Left").Bulb;
        world.Play(Scene);
        // The kept copy still uses the first visit's bulb, so that one lives on; the second
        // visit's bulb goes when the third visit begins.
        Assert.Equal((true, false), (kept.Bulb.Exists(), left.Exists()));
    }

    [Fact]
    public void AMountedFileNeverTakesThePlaceOfTheGamesOwn()
    {
        using var world = new TestWorld();
        var bundle = new MemoryContent();
        // The bundle's file has another extension but answers to the same path without it, so the
        // type that loads tells which of the two won.
        bundle.Put("sound/effects/star.yaml", "Bulb: {}"u8.ToArray());
        world.World.Content.Mount(bundle);
        Assert.IsType<AudioClip>(world.Load<Asset>("sound/effects/star"));
    }

    [Fact]
    public void AllMistakesAreReportedWithFileAndLineAndTheSceneStays()
    {
        using var world = new TestWorld("[]").AddFile("bad-bulb.yaml", "Bulb:\n  hours: [1, soon]");
        world.AddFile("scenes/Bad.yaml", """
            - name: A
              colour: red
              position: [1, 2]
              layer: Attic
              components:
                - Lump
                - Lamp:
                    wats: 3
                    glow: dull
                    switch: ./Nowhere
                    spare: /B
                    bulb: bad-bulb
                    nextScene: Narnia
                    onLit:
                      - { call: Lamp.Explode }
                      - { call: Lamp.Watts, with: many }
                      - { call: Lamp.Watts }
            - { name: B }
            - { template: templates/none }
            """).Enter("Bad");

        Assert.Equal("Test", Scenes.Active.Name);
        Assert.Equal("""
            bad-bulb.yaml:2: 'soon' is not a whole number that fits
            scenes/Bad.yaml:2: an object has no field 'colour'
            scenes/Bad.yaml:3: expected 3 numbers
            scenes/Bad.yaml:4: unknown layer 'Attic'
            scenes/Bad.yaml:6: unknown Component type 'Lump'
            scenes/Bad.yaml:8: Lamp has no field 'wats'
            scenes/Bad.yaml:8: Lamp needs 'Watts'
            scenes/Bad.yaml:9: 'dull' is not a colour
            scenes/Bad.yaml:10: no object at './Nowhere', seen from /A
            scenes/Bad.yaml:11: '/B' has no Lamp
            scenes/Bad.yaml:13: unknown scene 'Narnia'
            scenes/Bad.yaml:15: Lamp has no operation 'Explode'
            scenes/Bad.yaml:16: 'many' is not a whole number that fits
            scenes/Bad.yaml:17: 'Lamp.Watts' needs 'with'
            scenes/Bad.yaml:19: unknown template 'templates/none'
            """, world.Problems.Single().Text);
        world.Logged.Clear();
    }

    [Theory]
    [InlineData("- name: A\n- name: [", "scenes/Bad.yaml:", "not valid YAML")]
    [InlineData("- template: loop", "loop.yaml:1", "nested too deeply")]
    [InlineData("- position: 1,2,3", "scenes/Bad.yaml:1", "is not a number")]
    [InlineData("- name: A\n---\n- name: B", "scenes/Bad.yaml:3", "a second YAML document")]
    [InlineData("- components: [System.IO.FileInfo]", "scenes/Bad.yaml:1", "unknown Component type")]
    public void BrokenContentIsAMistakeAndNotACrash(string scene, string place, string problem)
    {
        // Each loop.yaml holds itself twice, so a loader that carried on in every branch would
        // double its work with each level.
        using var world = new TestWorld().AddFile("scenes/Bad.yaml", scene)
            .AddFile("loop.yaml", "children: [template: loop, template: loop]");
        world.Enter("Bad");
        Assert.StartsWith(place, world.Problems.Single().Text);
        world.ExpectLogged(LogLevel.Error, problem);
    }

    sealed class Lamp : Component
    {
        /// <summary>
        /// Being required, it must be given even by lamps that are only there for their bulb.
        /// </summary>
        [Designer(Required = true)] public int Watts { get; set; }
        [Designer] public Colour Glow { get; set; }
        [Designer] public Recorder? Switch { get; set; }
        [Designer] public Lamp? Spare { get; set; }
        [Designer] public Bulb? Bulb { get; set; }
        [Designer, SceneName] public string NextScene { get; set; } = "";
        [Designer] public DesignerEvent<string> OnLit { get; set; } = new();
    }

    sealed class Bulb : Asset
    {
        [Designer] public List<int> Hours { get; set; } = [];
    }
}
