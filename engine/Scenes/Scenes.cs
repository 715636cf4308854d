namespace Engine;

/// <summary>Loads scenes by name and searches the objects of the world.</summary>
public static class Scenes
{
    static SceneSwitcher Switcher => World.Current.Switcher;

    /// <summary>Raised after a new scene's objects were created and before their first frames.</summary>
    public static event Action<Scene> Loaded
    {
        add => Switcher.Listeners.Add(value);
        remove => Switcher.Listeners.Remove(value);
    }

    /// <summary>Raised when a scene has ended, once its objects are gone and before the next one's enter the world.</summary>
    public static event Action Ended
    {
        add => Switcher.EndListeners.Add(value);
        remove => Switcher.EndListeners.Remove(value);
    }

    public static Scene Active => Switcher.Active;

    /// <summary>The objects without a parent, those kept from earlier scenes included.</summary>
    public static IReadOnlyList<SceneObject> Roots => World.Current.Roots;

    public static bool CanLoad(string name) => World.Current.Content.HasScene(name);

    /// <summary>True while a scene is on its way in, held back or not.</summary>
    public static bool IsLoading => Switcher.IsLoading;

    /// <summary>Replaces the active scene at the start of the next frame.</summary>
    public static void Load(string name) => Switcher.Begin(name, atOnce: true);

    /// <summary>Reads a scene while the game goes on; it replaces the active one when it is ready and allowed to.</summary>
    public static SceneLoad LoadInBackground(string name) => Switcher.Begin(name, atOnce: false);

    /// <summary>The first component of a class or interface on an active object, enabled or not.</summary>
    public static T? Find<T>() where T : class
    {
        foreach (var root in World.Current.Roots)
            if (root.IsActive && root.GetInChildren<T>() is { } found)
                return found;
        return null;
    }

    public static List<T> FindAll<T>() where T : class => [.. ActiveObjects().SelectMany(each => each.Components.OfType<T>())];

    public static List<SceneObject> FindTagged(string tag) => [.. ActiveObjects().Where(each => each.Tag == tag)];

    /// <summary>The object at a path such as <c>/Pond/Fish</c>, active or not.</summary>
    public static SceneObject? Find(string path) => SceneObject.Find(null, path, Roots);

    static IEnumerable<SceneObject> ActiveObjects() =>
        Roots.Where(root => root.IsActive).SelectMany(root => root.Tree(includeInactive: false));
}

/// <summary>One loading of a scene: loading the same name again gives another.</summary>
public sealed class Scene(string name)
{
    public string Name { get; } = name;
}
