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
        Action[] ways = [() => pilot.GoTo(graph.Transform.Position), () => pilot.Tap(Key.F4), () => pilot.Press("Graph/Panel/Ring")];
        foreach (var ring in ways)
        {
            ring();
            rings++;
            world.WaitUntil(() => graph.Find("Panel/Count")!.Get<Text>()!.Value == $"Rings: {rings}", withinSeconds: 1);
            Assert.True(graph.Find("Bell")!.Get<AudioSource>()!.IsPlaying && graph.Find("Bell")!.Get<ClipPlayer>()!.IsPlaying);
            Assert.Single(Scenes.Roots, root => root.Name == "confetti");
            world.Wait(8);
        }
    }

    [Fact]
    public void TheDollFlopsInItsScarfAndTheBlocksFly()
    {
        pilot.GoTo("Bodies/Panel");
        var scarf = Pilot.Find("Doll/Scarf").Get<SkinnedMeshRenderer>()!;
        float top = scarf.Bounds.Max.Y;
        pilot.Press("Bodies/Panel/Flop");
        world.WaitUntil(() => scarf.Bounds.Max.Y < top - 0.2f, withinSeconds: 10);

        var spawn = Pilot.Find("Bodies/Spawn").Get<SpawnPoint>()!;
        Assert.False(spawn.isFree());
        pilot.Press("Bodies/Panel/Boom");
        world.WaitUntil(() => Pilot.Find("Bodies/Blocks").Transform.Children.Any(block => block.Position.Y > 1.2f), withinSeconds: 2);

        pilot.Press("Bodies/Panel/Knock");
        Assert.Contains(Sound.Playing, clip => clip.AssetName == "sound/effects/thud-stone");
    }
}
