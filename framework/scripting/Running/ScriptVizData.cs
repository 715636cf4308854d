/*
 * Keeps the nodes that ScriptVizComponent runs, and checks them against the content they were read
 * from. The check pairs each slot with its written fields, indexes the slots by identifier, then
 * tests each written link against that index. It only reports; the graph is left as it is.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>A graph. The order of its nodes is the order of linking, of events and of ticks.</summary>
public sealed class ScriptVizData : Asset, IChecksContent
{
    [Designer] List<Node?> _nodes = [];

    public List<Node?> Nodes => _nodes;

    public void AddNode(Node node) => _nodes.Add(node);

    public void RemoveNode(Node node)
    {
        _nodes.Remove(node);
        // Slots go before their node: as one is destroyed it breaks its links, which also removes
        // it from the slots that point to it.
        foreach (var slot in node.Slots)
            slot.DestroyNow();
        node.DestroyNow();
    }

    /// <summary>A running graph passes over these faults, so they are flaws and not mistakes.</summary>
    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        // Pairs go by position, so empty nodes are dropped only after the zip; otherwise later
        // nodes would meet the wrong content.
        var stored = _nodes.Zip(node["nodes"]?.Items ?? [])
            .Where(each => each.First is not null)
            .SelectMany(each => each.First!.Slots.Zip(
                FieldsOf(each.Second)["slots"]?.Items ?? [],
                (slot, written) => (Node: each.First, Slot: slot, Written: FieldsOf(written))))
            .ToList();

        Dictionary<string, NodeSlot> byIdentifier = [];
        foreach (var (owner, slot, written) in stored)
        {
            if (owner is SvNode script && !script.Uses(slot))
                reader.ReportFlaw(written, $"{owner.GetType().Name} has no slot '{slot.SlotName}', or lists it twice");
            if (!byIdentifier.TryAdd(slot.Guid, slot))
                reader.ReportFlaw(written, $"the identifier '{slot.Guid}' is used twice");
        }

        // A second pass, because a link may point to a slot of a later node.
        foreach (var (_, slot, written) in stored)
            foreach (var link in written["targetGuids"]?.Items ?? [])
                if (!byIdentifier.TryGetValue(link.Text, out var target))
                    reader.ReportFlaw(link, $"no slot has the identifier {link}");
                else if (!slot.CanConnectWith(target))
                    reader.ReportFlaw(link, $"'{slot.SlotName}' cannot be linked to '{target.SlotName}'");

        // Unwraps a map whose only entry is itself a map: {A: {slots: x}} gives {slots: x}.
        static ContentNode FieldsOf(ContentNode typed) =>
            typed.IsMap && typed.Entries is [{ Value.IsMap: true } only] ? only.Value : typed;
    }
}
