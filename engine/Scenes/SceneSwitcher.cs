/*
 * Queues scene readings that run on pool threads and activates at most one per frame, when
 * World.Step calls SwitchIfDue. Activation ends the old scene before the new roots enter.
 * World.Dispose calls AbandonLoads before it releases content, which a running reading may still
 * use.
 */
namespace Engine;

/// <summary>Reads scenes on another thread and swaps them in between two frames.</summary>
sealed class SceneSwitcher
{
    readonly List<SceneLoad> loads = [];

    public Scene Active { get; private set; } = new("");
    public List<Action<Scene>> Listeners { get; } = [];
    public List<Action> EndListeners { get; } = [];
    public bool IsLoading => loads.Count > 0;

    public SceneLoad Begin(string name, bool atOnce)
    {
        var (world, scene) = (World.Current, new Scene(name));
        var load = new SceneLoad(scene, Task.Run(() => world.Content.ReadScene(scene)), atOnce || world.Setup.WaitsForLoading);
        loads.Add(load);
        return load;
    }

    public void SwitchIfDue()
    {
        // The earliest begun load that qualifies wins; one that holds the frame qualifies before
        // its reading is done.
        if (loads.Find(static load => load.AllowActivation && (load.HoldsTheFrame || load.Reading.IsCompleted)) is not { } due)
            return;

        loads.Remove(due);
        due.Ended = true;
        try
        {
            // Blocks while the reading is unfinished. Its ContentException surfaces before
            // Activate runs, so the old scene stays.
            Activate(due.Scene, due.Reading.GetAwaiter().GetResult());
        }
        catch (ContentException error)
        {
            Log.Error(error.Message);
        }
    }

    public void AbandonLoads()
    {
        // Unlike Wait, WaitAny does not rethrow a failed reading.
        foreach (var load in loads)
            Task.WaitAny(load.Reading);
        loads.Clear();
    }

    void Activate(Scene scene, IReadOnlyList<SceneObject> roots)
    {
        var world = World.Current;
        world.EndScene();
        // Loads still queued may have read content already, so theirs is kept too.
        world.Content.ReleaseAllBut([scene, .. loads.Select(load => load.Scene)]);
        foreach (var listener in EndListeners.ToArray())
            Guarded.Call(listener, static listener => listener());
        Active = scene;
        SceneObject.EnterWorld(roots);
        Log.Info($"Scene loaded: {scene.Name}");
        foreach (var listener in Listeners.ToArray())
            Guarded.Call(Active, listener);
    }
}
