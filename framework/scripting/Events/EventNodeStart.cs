/*
 * Turns the host's trigger call into an impulse on Out, whatever slot name comes with it.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Fires on the host's first frame.</summary>
[Label("Start")]
public sealed class EventNodeStart : EventNode
{
    SvNodeSlot outSlot = null!;

    public override void Init() => outSlot = AddOutputSlot("Out");

    public override void OnTrigger(string? slotName) => outSlot.Impulse();
}
