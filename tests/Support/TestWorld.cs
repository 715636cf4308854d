using System.Text;
using Workbench;

// There is one world at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tests;

/// <summary>
/// The real game without a window, on an empty data folder, with extra content written in the test.
/// A warning or an error that the test did not expect fails it.
/// </summary>
public sealed class TestWorld : Playthrough
{
    readonly MemoryContent files;
    readonly ScratchFolder? scratch;

    /// <summary>Given a scene's text, the world has played that scene's first frame when this returns.</summary>
    public TestWorld(string? scene = null, string? dataFolder = null, params object[] devices)
        : this(new MemoryContent(), dataFolder is null ? new ScratchFolder() : null, dataFolder, devices)
    {
        try
        {
            if (scene is not null)
                Play(scene);
        }
        catch
        {
            Logged.Clear();
            Dispose();
            throw;
        }
    }

    TestWorld(MemoryContent files, ScratchFolder? scratch, string? dataFolder, object[] devices)
        : base(SetupWith(files, dataFolder ?? scratch!.Path) with { Devices = devices }) =>
        (this.files, this.scratch) = (files, scratch);

    /// <summary>The object at a path such as <c>Pond/Fish</c>.</summary>
    public SceneObject this[string path] => Scenes.Find(path) ?? throw new ArgumentException($"No object at {path}");

    /// <summary>The component on the object at a path, or the first one in the world.</summary>
    public T Get<T>(string? path = null) where T : class =>
        (path is null ? Scenes.Find<T>() : this[path].Get<T>()) ?? throw new ArgumentException($"No {typeof(T).Name} at {path}");

    public TestWorld AddFile(string path, string text)
    {
        files.Put(path, Encoding.UTF8.GetBytes(text));
        return this;
    }

    public T Load<T>(string name) where T : EngineObject => World.Content.Load<T>(name);

    /// <summary>Enters a scene written in the test and plays its first frame.</summary>
    public void Play(string scene, string name = "Test")
    {
        var before = Scenes.Active;
        AddFile($"scenes/{name}.yaml", scene).Enter(name);
        Assert.True(Scenes.Active != before, Describe(Problems));
    }

    /// <summary>Asserts that such a message was logged, and takes every one of them off the record.</summary>
    public void ExpectLogged(LogLevel level, string containing) => Assert.True(
        Logged.RemoveAll(entry => entry.Level == level && entry.Text.Contains(containing)) > 0,
        $"No {level} with \"{containing}\" among:\n{Describe(Logged)}");

    public override void Dispose()
    {
        base.Dispose();
        scratch?.Dispose();
        Assert.False(Problems.Any(), Describe(Problems));
    }

    static WorldSetup SetupWith(MemoryContent files, string dataFolder)
    {
        var game = SetupOn(dataFolder);
        return game with { Content = [files, .. game.Content], Assemblies = [.. game.Assemblies, typeof(TestWorld).Assembly] };
    }
}
