namespace Engine;

/// <summary>A named thing in a scene: a transform and a list of components.</summary>
public sealed partial class SceneObject : EngineObject
{
    readonly List<Component> components = [];

    /// <summary>Makes an empty object in the active scene.</summary>
    public SceneObject(string name, Transform? parent = null) : this(name, parent, activeSelf: true)
    {
        Layer = parent?.SceneObject.Layer ?? default;
        EnterWorld();
    }

    /// <summary>Makes an object outside the world, where no hook runs: a template, or a scene that is still loading.</summary>
    internal SceneObject(string name, Transform? parent, bool activeSelf)
    {
        Name = name;
        IsActiveSelf = activeSelf;
        Transform = new Transform { SceneObject = this };
        Transform.AttachTo(parent);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Layer Layer { get; set; }

    /// <summary>The object promises never to move, so that its scenery may be merged.</summary>
    public bool IsStill { get; internal set; }

    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>This object's own switch.</summary>
    public bool IsActiveSelf { get; private set; }

    /// <summary>True while the object is in the world and it and all its parents are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The names from the top of the scene down to this object.</summary>
    public string Path => $"{Transform.Parent?.SceneObject.Path}/{Name}";

    internal bool IsInWorld { get; private set; }
    internal bool IsDying { get; private set; }
    internal bool IsKept { get; set; }

    /// <summary>The scene or the template's file that the object came from, whose assets it uses.</summary>
    internal object? Origin { get; set; }

    public void SetActive(bool active)
    {
        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Lets this object's whole tree outlive its scene.</summary>
    public void KeepAcrossScenes()
    {
        var top = Transform.Root.SceneObject;
        top.IsKept = true;
        foreach (var member in top.Tree())
            if (member.Origin is not null)
                World.Current.Content.Retain(member.Origin);
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component that was set up beforehand; on an active object it is created at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.SceneObject = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Calls the public operation of this name on every component that has it, with the text if it takes one.</summary>
    public void SendMessage(string operation, string? text = null, bool requireReceiver = true)
    {
        bool received = false;
        foreach (var component in IsActive ? components.ToArray() : [])
            if (Operation.Find(component.GetType(), operation, typeof(string)) is { } found)
            {
                received = true;
                found.Invoke(component, text);
            }

        if (!received && requireReceiver)
            Log.Error($"Message {operation} has no receiver on {Name}");
    }

    public override void DestroyNow()
    {
        if (IsDying)
            return;

        IsDying = true;
        RefreshActivity();
        foreach (var component in components.ToArray())
            component.DestroyNow();
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();
        Transform.DestroyNow();
        Transform.Detach();
        IsDestroyed = true;
    }

    public override string ToString() => Name;

    internal void Remove(Component component) => components.Remove(component);

    internal void EnterWorld() => EnterWorld([this]);

    /// <summary>All of the objects can be found before the first of them is created.</summary>
    internal static void EnterWorld(IReadOnlyList<SceneObject> tops)
    {
        foreach (var top in tops)
        {
            foreach (var member in top.Tree())
                member.IsInWorld = true;
            if (top.Transform.Parent is null)
                World.Current.Roots.Add(top);
            top.UpdateActiveFlags();
        }
        foreach (var top in tops)
            top.RefreshComponents();
    }

    internal void RefreshActivity()
    {
        if (UpdateActiveFlags())
            RefreshComponents();
    }

    bool UpdateActiveFlags()
    {
        bool active = IsActiveSelf && IsInWorld && !IsDying && (Transform.Parent?.SceneObject.IsActive ?? true);
        if (active == IsActive)
            return false;

        IsActive = active;
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].SceneObject.UpdateActiveFlags();
        return true;
    }

    void RefreshComponents()
    {
        // Hooks may add and remove components and children, so both are walked on a copy.
        using (var snapshot = new Snapshot<Component>(components))
            foreach (var component in snapshot.Items)
                component.Refresh();

        using var children = new Snapshot<Transform>(Transform.Children);
        foreach (var child in children.Items)
            child.SceneObject.RefreshComponents();
    }
}
