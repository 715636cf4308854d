namespace Engine;

/// <summary>Reads scenes on another thread and swaps them in between two frames.</summary>
sealed class SceneSwitcher
{
    readonly List<SceneLoad> loads = [];

    public Scene Active { get; private set; } = new("");
    public List<Action<Scene>> Listeners { get; } = [];

    public SceneLoad Begin(string name, bool atOnce)
    {
        var world = World.Current;
        var load = new SceneLoad(name, Task.Run(() => world.Content.ReadScene(name)), atOnce || world.Setup.WaitsForLoading);
        loads.Add(load);
        return load;
    }

    public void SwitchIfDue()
    {
        if (loads.Find(static load => load.AllowActivation && (load.HoldsTheFrame || load.Reading.IsCompleted)) is not { } due)
            return;

        loads.Remove(due);
        due.Ended = true;
        try
        {
            Activate(due.SceneName, due.Reading.GetAwaiter().GetResult());
        }
        catch (ContentException error)
        {
            Log.Error(error.Message);
        }
    }

    public void AbandonLoads()
    {
        foreach (var load in loads)
            Task.WaitAny(load.Reading);
        loads.Clear();
    }

    void Activate(string name, IReadOnlyList<SceneObject> roots)
    {
        var world = World.Current;
        world.EndScene();
        world.Content.ReleaseAllBut([name, .. loads.Select(load => load.SceneName)]);
        Active = new Scene(name);
        SceneObject.EnterWorld(roots);
        Log.Info($"Scene loaded: {name}");
        foreach (var listener in Listeners.ToArray())
            Guarded.Call(Active, listener);
    }
}
