/*
 * Checks a LevelLoader that has no download addresses: it must load a scene found among the
 * world's files, and for an unknown one end with a single error and leave the active scene in
 * place.
 */
using KorvaneGames.Common;

namespace Tests;

public sealed class LevelLoaderTests
{
    [Theory]
    [InlineData("Cave", true)]
    [InlineData("Nowhere", false)]
    public void ABuiltSceneLoadsAndOneNeitherListedNorBuiltEndsTheLoadWithOneError(string scene, bool built)
    {
        using var world = new TestWorld("- { name: Loader, components: [Recorder] }");
        world.AddFile("scenes/Cave.yaml", "- name: Bat");
        // The routine's owner must survive the scene change, or the load could not finish on it.
        world["Loader"].KeepAcrossScenes();
        var loading = world.Get<Recorder>().StartRoutine(new LevelLoader().LoadLevel(scene));
        world.Wait(3);

        Assert.True(loading.IsDone);
        Assert.Equal(built ? "Cave" : "Test", Scenes.Active.Name);
        Assert.Equal(built, world.Logged.Exists(entry => entry.Text == "Level load completed"));
        Assert.Equal(built ? 0 : 1, world.Logged.Count(entry => entry.Level == LogLevel.Error));
        Assert.DoesNotContain(world.Logged, entry => entry.Text.StartsWith("Waiting"));
        if (!built)
            world.ExpectLogged(LogLevel.Error, "Nowhere");
    }
}
