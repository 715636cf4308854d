/*
 * Logs and raises one event for an accepted entry and one for an exit. With triggerOnce the first
 * entry that passes the filter closes the trigger to later ones and stores its collider, which
 * ties the exit to the same visitor.
 */
namespace KorvaneGames.Common;

/// <summary>Turns entries into and exits from its trigger into designer events.</summary>
public sealed class TriggerEventHandler : Component
{
    [Designer] bool triggerOnce = true;

    /// <summary>Applies to entries only.</summary>
    [Designer] string tagFilter = "";

    [Designer] DesignerEvent onTriggerEnter = new();
    [Designer] DesignerEvent onTriggerExit = new();

    bool triggered;
    Collider? lastTouchedCollider;

    protected override void OnTriggerEnter(Collider visitor)
    {
        if ((tagFilter != "" && visitor.SceneObject.Tag != tagFilter) || (triggerOnce && triggered))
            return;

        if (triggerOnce)
            (triggered, lastTouchedCollider) = (true, visitor);
        Log.Info(visitor.SceneObject.Name + " entered to trigger " + SceneObject.Name);
        onTriggerEnter.Raise();
    }

    protected override void OnTriggerExit(Collider visitor)
    {
        // The stored collider is null before the accepted entry and again after its exit, so one
        // exit at most gets through.
        if (triggerOnce && visitor != lastTouchedCollider)
            return;

        lastTouchedCollider = null;
        Log.Info(visitor.SceneObject.Name + " exit from trigger " + SceneObject.Name);
        onTriggerExit.Raise();
    }
}
