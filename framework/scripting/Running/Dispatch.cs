namespace KorvaneGames.Common.ScriptViz;

/// <summary>Counts how deep impulses and values have gone, so that a cycle of links ends before the stack does.</summary>
static class Dispatch
{
    const int DepthLimit = 256;

    static int depth;

    /// <summary>Set until the whole dispatch has unwound: a cycle that branches would otherwise never finish.</summary>
    static bool abandoned;

    public static void Deliver(SvNodeSlot slot, object? value, Action<SvNodeSlot, object?> handler)
    {
        if (abandoned)
            return;
        if (depth == DepthLimit)
        {
            abandoned = true;
            Log.Error($"A cycle of links was cut at the slot {slot.SlotName} of the node {slot.ParentNode?.Name}");
            return;
        }

        depth++;
        try
        {
            handler(slot, value);
        }
        finally
        {
            abandoned &= --depth > 0;
        }
    }
}
