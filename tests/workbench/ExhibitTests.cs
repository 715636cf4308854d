/*
 * Plays through the exhibits of the Sandbox scene as a user would. The constructor enters the
 * scene and only then makes the pilot, which walks, looks, presses and taps keys for each test.
 * The tests then read the state of the scene's objects, mostly after a wait with a limit, since
 * many effects take some frames to show.
 */
using Kits.Colouring;
using KorvaneGames.GameFramework;
using Workbench;

namespace Tests;

public sealed class ExhibitTests : IDisposable
{
    readonly TestWorld world = new();
    readonly Pilot pilot;

    public ExhibitTests()
    {
        world.Enter("Sandbox");
        pilot = new Pilot(world);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheZoneTheKeyAndTheMessageEachRingTheGraphsBell()
    {
        var graph = world["Exhibits/Graph"];
        int rings = 0;
        // Walking up to the graph, tapping F4 and pressing the panel's button must each count as
        // one ring, so the text goes from "Rings: 1" to "Rings: 3".
        Action[] ways =
            [() => pilot.GoTo(graph.Transform.Position), () => pilot.Tap(Key.F4), () => pilot.Press("Graph/Panel/Ring")];
        foreach (var ring in ways)
        {
            ring();
            rings++;
            world.WaitUntil(() => graph.Find("Panel/Count")!.Get<Text>()!.Value == $"Rings: {rings}", withinSeconds: 1);
            Assert.True(graph.Find("Bell")!.Get<AudioSource>()!.IsPlaying && graph.Find("Bell")!.Get<ClipPlayer>()!.IsPlaying);
            Assert.Single(Scenes.Roots, root => root.Name == "confetti");
            // The bell must fall silent and the confetti go before the next way is tried. Confetti
            // left over would fail the next Assert.Single, and a bell still playing would pass
            // without having been rung.
            world.Wait(8);
        }
    }

    [Fact]
    public void TheSprayTakesThePalettesColourAndMistsOnlyOffPanels()
    {
        pilot.GoTo("Painting/Panel");
        pilot.Press("Painting/Panel/Spray");
        world.Wait(1);
        pilot.Press("ColourPalette/Card/Paints/Blue");
        var mist = world.Get<Particles>("Rig/Tracking/Hand/Held/Spray/Mist");
        var blue = Pilot.Find("Paints/Blue").Get<Image>()!.Colour;
        Assert.Equal((blue, blue), (world.Load<LineTool>("colouring/spray").Colour, mist.StartColour));
        // The spray is already in hand and coloured, but the pilot still faces the palette, so no
        // mist may show.
        Assert.False(mist.SceneObject.IsActive);

        // Up and behind, where no panel is under the pointer.
        pilot.LookAt(pilot.Eyes + new Vector3(0, 3, -1));
        world.Step(3);
        Assert.True(mist.SceneObject.IsActive);
    }

    [Fact]
    public void TheEndScreenLendsItsSkyTheRayHidesAStumpAndLeaveLoadsTheTitle()
    {
        var sky = Lighting.Current.SkyMaterial;
        pilot.GoTo("Screens/Panel");
        pilot.Press("Screens/Panel/End");
        Assert.Equal("materials/space", Lighting.Current.SkyMaterial!.AssetName);
        world.Wait(1);
        // The same button pressed again ends the loan, and the very same sky material must be
        // back.
        pilot.Press("Screens/Panel/End");
        Assert.Same(sky, Lighting.Current.SkyMaterial);

        var stump = Pilot.Find("DebugTools/Stump");
        pilot.GoTo("DebugTools/Panel");
        pilot.Press("DebugTools/Panel/Ray");
        pilot.LookAt(stump.Transform.Position + Vector3.Up * 0.2f);
        pilot.Tap(Key.F2);
        Assert.False(stump.Get<Renderer>()!.Enabled);

        pilot.GoTo("Screens/Panel");
        pilot.Press("Screens/Panel/Leave");
        world.WaitUntil(() => Scenes.Active.Name == "MainMenu_VR", withinSeconds: 1);
    }

    [Fact]
    public void TheDollFlopsInItsScarfAndTheBlocksFly()
    {
        pilot.GoTo("Bodies/Panel");
        var scarf = Pilot.Find("Doll/Scarf").Get<SkinnedMeshRenderer>()!;
        // The drawn bounds follow the doll's pose, so their top sinking by more than 0.2 shows
        // that it has flopped.
        float top = scarf.Bounds.Max.Y;
        pilot.Press("Bodies/Panel/Flop");
        world.WaitUntil(() => scarf.Bounds.Max.Y < top - 0.2f, withinSeconds: 10);

        var spawn = Pilot.Find("Bodies/Spawn").Get<SpawnPoint>()!;
        Assert.False(spawn.isFree());
        pilot.Press("Bodies/Panel/Boom");
        var blocks = Pilot.Find("Bodies/Blocks").Transform.Children;
        world.WaitUntil(() => blocks.Any(block => block.Position.Y > 1.2f), withinSeconds: 2);

        pilot.Press("Bodies/Panel/Knock");
        Assert.Contains(Sound.Playing, clip => clip.AssetName == "sound/effects/thud-stone");
    }
}
