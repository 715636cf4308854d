namespace Engine;

/// <summary>A piece of behaviour on a scene object. The engine calls its hooks; it visits only those overridden.</summary>
public abstract class Component : EngineObject
{
    bool enabled = true;
    bool creating, created, destroying;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;

    [Designer]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Counts starts and stops, so that a roster can tell its stale entries.</summary>
    internal int Run { get; private set; }

    internal bool HadFirstFrame { get; private set; }

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    /// <summary>Runs the routine's first step now and the rest over the coming frames.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    internal bool HasStartedRoutines { get; set; }

    public override void DestroyNow()
    {
        if (destroying || (this is Transform && !SceneObject.IsDying))
            return;

        destroying = true;
        Refresh();
        if (created)
            Guarded.Call(this, static component => component.OnDestroy());
        IsDestroyed = true;
        SceneObject.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";

    /// <summary>Once, when the object first becomes active, even if this component is disabled.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnLateFrame() { }

    /// <summary>This object's collider, or one of its body's, met another, and one of the two is a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Every physics step for as long as the two overlap.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also when one of the two was switched off, but not when it was destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Calls whichever hooks bring the component in line with its switches.</summary>
    internal void Refresh()
    {
        // Whatever a component switches during its creation takes effect once that is over.
        if (SceneObject is null || creating)
            return;

        if (!created && !destroying && SceneObject.IsActive)
        {
            created = creating = true;
            Guarded.Call(this, static component => component.OnCreate());
            creating = false;
        }

        if (!SceneObject.IsActive && HasStartedRoutines)
            StopAllRoutines();

        bool shouldRun = enabled && !destroying && SceneObject.IsActive;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        Run++;
        if (shouldRun)
        {
            World.Current.Rosters.Enlist(this);
            Guarded.Call(this, static component => component.OnEnable());
        }
        else
            Guarded.Call(this, static component => component.OnDisable());
    }

    internal void RunFirstFrame()
    {
        if (HadFirstFrame)
            return;

        HadFirstFrame = true;
        OnFirstFrame();
    }
}
