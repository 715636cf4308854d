namespace Engine;

// Finding components and objects from an object. Trees are searched parent first, children in order.
public sealed partial class SceneObject
{
    /// <summary>The first component of a class or interface, enabled or not.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T found)
                return found;
        return Transform as T;
    }

    /// <summary>Searches this object and those below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < Transform.Children.Count; i++)
            if (Transform.Children[i].SceneObject is var child && (includeInactive || child.IsActiveSelf))
                found = child.GetInChildren<T>(includeInactive);
        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Tree(includeInactive).SelectMany(member => member.components.OfType<T>())];

    /// <summary>Searches this object and those above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();

    /// <summary>This object and those below it.</summary>
    public List<SceneObject> Tree(bool includeInactive = true)
    {
        List<SceneObject> members = [];
        Collect(this);
        return members;

        void Collect(SceneObject member)
        {
            members.Add(member);
            for (int i = 0; i < member.Transform.Children.Count; i++)
                if (member.Transform.Children[i].SceneObject is var child && (includeInactive || child.IsActiveSelf))
                    Collect(child);
        }
    }

    /// <summary>Follows a path of names such as <c>Head/Eye</c> or <c>../Tail</c>; a leading slash starts at the scene.</summary>
    public SceneObject? Find(string path) => Find(this, path, IsInWorld ? World.Current.Roots : []);

    internal static SceneObject? Find(SceneObject? from, string path, IEnumerable<SceneObject> roots)
    {
        // Null stands for the scene itself, the parent of its roots.
        var here = path.StartsWith('/') ? null : from;
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (name == "..")
                here = here?.Transform.Parent?.SceneObject;
            else if (name != ".")
            {
                var choices = here?.Transform.Children.Select(child => child.SceneObject) ?? roots;
                if ((here = choices.FirstOrDefault(choice => choice.Name == name)) is null)
                    return null;
            }
        }
        return here;
    }
}
