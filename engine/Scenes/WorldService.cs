namespace Engine;

/// <summary>
/// The state of one subsystem, made the first time it is asked for and living as long as the world.
/// Its hooks stand in the order of a frame.
/// </summary>
public abstract class WorldService
{
    protected internal virtual void OnInput() { }

    /// <summary>After the components' own physics hooks.</summary>
    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnAnimate() { }

    /// <summary>After the components' late hooks, when everything stands where it will be seen.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDraw() { }

    /// <summary>Between the end of one scene's objects and the creation of the next one's.</summary>
    protected internal virtual void OnSceneEnded() { }

    /// <summary>After every object was destroyed.</summary>
    protected internal virtual void OnWorldEnded() { }
}
