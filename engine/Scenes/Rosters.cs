/*
 * Sorts each component that starts into a roster of all, those of the frame hooks it overrides,
 * and those of the kinds requested through Of. Component.Refresh enlists it on every start.
 * Stopping removes nothing here: it raises the component's Run, which makes the entry stale, and
 * walks skip it until it is dropped. Which rosters suit a component type is worked out once and
 * cached.
 */
using System.Reflection;

namespace Engine;

/// <summary>Sorts running components by the hooks that they override and the kinds that someone has asked for.</summary>
sealed class Rosters
{
    readonly Roster<Component> everyone = new(), frame = new(), physicsStep = new(), lateFrame = new();
    readonly Dictionary<Type, IRoster> byKind = [];
    readonly Dictionary<Type, IRoster[]> ofComponentType = [];
    readonly Queue<Component> newcomers = [];

    public Roster<T> Of<T>() where T : class
    {
        if (byKind.TryGetValue(typeof(T), out var known))
            return (Roster<T>)known;

        var roster = new Roster<T>();
        foreach (var component in everyone)
            if (component is T)
                roster.Add(component);
        byKind.Add(typeof(T), roster);
        // The cached arrays lack the new roster; if they stayed, components enlisted later would
        // be missing from it.
        ofComponentType.Clear();
        return roster;
    }

    public void Enlist(Component component)
    {
        var type = component.GetType();
        if (!ofComponentType.TryGetValue(type, out var rosters))
            ofComponentType.Add(type, rosters = RostersFor(type));

        foreach (var roster in rosters)
            roster.Add(component);
        if (!component.HadFirstFrame)
            newcomers.Enqueue(component);
    }

    public void RunFirstFrames()
    {
        // Components enabled by a first-frame hook join the queue and get their turn in this same
        // loop. One that has stopped meanwhile loses its place, but Enlist queues it again when it
        // restarts.
        while (newcomers.TryDequeue(out var component))
            if (component.IsRunning)
                Guarded.Call(component, static component => component.RunFirstFrame());
    }

    public void RunFrame() => Run(frame, static component => component.OnFrame());

    public void RunPhysicsStep() => Run(physicsStep, static component => component.OnPhysicsStep());

    public void RunLateFrame() => Run(lateFrame, static component => component.OnLateFrame());

    /// <summary>Lets go of a scene that has ended, also in rosters that nobody walks.</summary>
    public void DropStaleEntries()
    {
        everyone.DropStaleEntries();
        foreach (var roster in byKind.Values)
            roster.DropStaleEntries();
    }

    void Run(Roster<Component> roster, Action<Component> hook)
    {
        // Comes before each pass, so that a component enabled since the last one has its
        // OnFirstFrame before the hook.
        RunFirstFrames();
        roster.Visit(hook);
    }

    IRoster[] RostersFor(Type type)
    {
        List<IRoster> rosters = [everyone, .. byKind.Where(kind => kind.Key.IsAssignableFrom(type)).Select(kind => kind.Value)];
        if (Overrides(type, nameof(Component.OnFrame)))
            rosters.Add(frame);
        if (Overrides(type, nameof(Component.OnPhysicsStep)))
            rosters.Add(physicsStep);
        if (Overrides(type, nameof(Component.OnLateFrame)))
            rosters.Add(lateFrame);
        return [.. rosters];
    }

    /// <summary>
    /// The lookup finds the most derived override, so Component is the declaring type only if no
    /// class in between overrides the hook.
    /// </summary>
    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
}
