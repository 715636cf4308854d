/*
 * Remembers a target when a value arrives and destroys it on the next impulse, then passes the
 * impulse on.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Destroys the object, component or asset that it was last given.</summary>
[Label("Destroy")]
public sealed class ActionNodeDestroy : ActionNode
{
    EngineObject? objectToDestroy;

    public override void Init()
    {
        base.Init();
        AddVariableInputSlot("Object to destroy");
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        // With no target, or one already destroyed, only Out fires.
        objectToDestroy.OrNull()?.Destroy();
        DefaultImpulse();
    }

    /// <summary>
    /// Null or a value of another type leaves the earlier target in place.
    /// </summary>
    public override void OnVariableImpulse(object? value, SvNodeSlot slot) =>
        objectToDestroy = value as EngineObject ?? objectToDestroy;
}
