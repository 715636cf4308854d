namespace KorvaneGames.Common.ScriptViz;

/// <summary>Fires when the host is sent exactly its text.</summary>
[Label("String message")]
public sealed class EventNodeStringMessage : EventNode
{
    [Designer] public string? EventID = "";

    SvNodeSlot outSlot = null!;

    public override void Init() => outSlot = AddOutputSlot("Out");

    public override void OnTrigger(string? slotName)
    {
        if (slotName == EventID)
            outSlot.Impulse();
    }
}
