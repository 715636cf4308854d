/*
 * Copies a scene object, a component's whole object or an asset on an impulse, then announces the
 * copy from a routine. For a component, the value passed on is the matching component of the new
 * object.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Copies a template, and passes the copy and the impulse on a frame later.</summary>
[Label("Instantiate")]
public sealed class ActionNodeInstantiate : ActionNode
{
    [Designer] public EngineObject? Template;
    [Designer] public Transform? SpawnPosition;

    SvNodeSlot instanceSlot = null!;

    public override void Init()
    {
        base.Init();
        instanceSlot = AddVariableOutputSlot("Instance");
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        EngineObject? copy = Template.OrNull() switch
        {
            SceneObject top => spawn(top),
            Component part => counterpart(part, spawn(part.SceneObject)),
            Asset asset => asset.Copy(),
            _ => null,
        };
        // Without a living template nothing goes out, not even the impulse.
        if (copy is not null)
            StartRoutine(announce(copy));
    }

    /// <summary>
    /// Matches by position: the third component of the template yields the third of the copy. If
    /// there is none at that index, the copy's transform stands in.
    /// </summary>
    static Component counterpart(Component part, SceneObject copy) =>
        copy.Components.ElementAtOrDefault(part.SceneObject.Components.ToList().IndexOf(part)) ?? copy.Transform;

    SceneObject spawn(SceneObject top) =>
        SpawnPosition.Exists() ? top.CopyAt(SpawnPosition.Position, SpawnPosition.Rotation) : top.Copy();

    IEnumerator announce(EngineObject copy)
    {
        yield return null;
        // The copy goes first, so that nodes reached by the impulse already hold it.
        instanceSlot.VariableImpulse(copy);
        DefaultImpulse();
    }
}
