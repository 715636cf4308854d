/*
 * Applies the stored flag to its object on an impulse, then fires Out; an arriving value alone
 * changes nothing visible.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Shows or hides an object.</summary>
[Label("Set active")]
public sealed class ActionNodeSetActive : ActionNode
{
    [Designer] SceneObject? gameObject;
    [Designer] bool active = true;

    public override void Init()
    {
        base.Init();
        AddVariableInputSlot("Active");
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        gameObject.OrNull()?.SetActive(active);
        DefaultImpulse();
    }

    /// <summary>
    /// Null becomes false, and a number is true unless it is 0.
    /// </summary>
    public override void OnVariableImpulse(object? value, SvNodeSlot slot) => active = Convert.ToBoolean(value);
}
