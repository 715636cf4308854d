namespace KorvaneGames.Common.ScriptViz;

/// <summary>Fires when something enters or leaves the host's trigger, a limited number of times in all.</summary>
[Label("Trigger")]
public sealed class EventNodeTrigger : EventNode
{
    /// <summary>0 or less means no limit.</summary>
    [Designer] public int MaxTriggerCount = 1;

    int triggerCount;

    public override void Init()
    {
        foreach (string name in (string[])["OnTriggerEnter", "OnTriggerExit", "OnCollisionEnter", "OnCollisionExit"])
            AddOutputSlot(name);
    }

    public override void OnTrigger(string? slotName)
    {
        if (MaxTriggerCount > 0 && triggerCount >= MaxTriggerCount)
            return;

        if (GetSlotByName(slotName) is SvNodeSlot slot && Uses(slot))
            slot.Impulse();
        triggerCount++;
    }
}
