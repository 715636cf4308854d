using System.Collections.Concurrent;

namespace Engine;

/// <summary>Everything that runs. There is one at a time, on one thread, and its host steps it frame by frame.</summary>
public sealed class World : IDisposable
{
    static World? current;

    readonly List<WorldService> services = [];
    readonly List<Destruction> doomed = [];
    readonly ConcurrentQueue<Action> posted = [];

    public World(WorldSetup setup)
    {
        if (current is not null)
            throw new InvalidOperationException("There is a world already");

        current = this;
        Setup = setup;
        Random = new Random(setup.Seed);
        Log = new LogBook(Path.Combine(setup.DataFolder, setup.LogFileName));
        Content = new ContentLibrary(setup.Content, new TypeCatalogue(setup.Assemblies));
        Log.Open();
        StoredFiles.RemoveUnfinished();
        Service<FramePainter>();
    }

    public static World Current => current ?? throw new InvalidOperationException("There is no world");

    public WorldSetup Setup { get; }
    public ContentLibrary Content { get; }

    /// <summary>The host ends its loop once this is set.</summary>
    public bool WantsToQuit { get; private set; }

    internal static World? CurrentIfAny => current;

    internal Random Random { get; }
    internal LogBook Log { get; }
    internal Clock Clock { get; } = new();
    internal List<SceneObject> Roots { get; } = [];
    internal Rosters Rosters { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal SceneSwitcher Switcher { get; } = new();
    internal SettingsFile Settings => field ??= new(Path.Combine(Setup.DataFolder, "settings.json"));

    public static T Service<T>() where T : WorldService, new()
    {
        foreach (var service in Current.services)
            if (service is T found)
                return found;

        var made = new T();
        Current.services.Add(made);
        return made;
    }

    /// <summary>The host's device of this kind, if it has one.</summary>
    public static T? Device<T>() where T : class
    {
        var devices = Current.Setup.Devices;
        for (int i = 0; i < devices.Count; i++)
            if (devices[i] is T found)
                return found;
        return null;
    }

    /// <summary>The enabled components of a class or interface on active objects; cheap enough for every frame.</summary>
    public static Roster<T> Running<T>() where T : class => Current.Rosters.Of<T>();

    public static void Quit() => Current.WantsToQuit = true;

    /// <summary>Runs an action at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Plays one frame that stands for so many real seconds.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        while (posted.TryDequeue(out var action))
            Guarded.Call(action, static action => action());
        Switcher.SwitchIfDue();
        Tell(static service => service.OnInput());
        Rosters.RunFirstFrames();
        while (Clock.NextPhysicsStep())
        {
            Rosters.RunPhysicsStep();
            Tell(static service => service.OnPhysicsStep());
            Routines.Resume(Moment.PhysicsStep);
        }
        Rosters.RunFrame();
        Routines.Resume(Moment.Frame);
        Tell(static service => service.OnAnimate());
        Rosters.RunLateFrame();
        Tell(static service => service.OnLateFrame());
        Tell(static service => service.OnDraw());
        Routines.Resume(Moment.EndOfFrame);
        DestroyDue();
        Settings.WriteIfChanged();
    }

    /// <summary>Destroys every object, so that whatever saves on destruction is saved.</summary>
    public void Dispose()
    {
        if (current != this)
            return;

        Switcher.AbandonLoads();
        DestroyRoots(static _ => true);
        Content.ReleaseAll();
        Tell(static service => service.OnWorldEnded());
        Settings.Close();
        Log.Close();
        current = null;
    }

    internal Destruction DestroyLater(EngineObject thing, float seconds)
    {
        doomed.Add(new(thing, Clock.Now + seconds));
        return doomed[^1];
    }

    internal void EndScene()
    {
        DestroyRoots(static root => !root.IsKept);
        Rosters.DropStaleEntries();
        Tell(static service => service.OnSceneEnded());
    }

    void DestroyRoots(Predicate<SceneObject> goes)
    {
        // A dying object may leave new ones behind.
        while (Roots.Find(root => goes(root) && !root.IsDying) is { } root)
            root.DestroyNow();
    }

    void DestroyDue()
    {
        int waiting = 0;
        for (int i = 0; i < doomed.Count; i++)
        {
            var (thing, due) = (doomed[i].Thing, doomed[i].Due);
            if (due <= Clock.Now + Clock.Tolerance)
                thing?.DestroyNow();
            else if (thing.Exists())
                doomed[waiting++] = doomed[i];
        }
        doomed.RemoveRange(waiting, doomed.Count - waiting);
    }

    void Tell(Action<WorldService> hook)
    {
        for (int i = 0; i < services.Count; i++)
            Guarded.Call(services[i], hook);
    }
}
