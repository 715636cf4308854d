/*
 * Drives the nodes of one ScriptVizData from the engine's callbacks. OnEnable first turns stored
 * links into live ones, then gives script nodes their owner, and last lets the variables push
 * their values. From then on, start, trigger and string messages reach the nodes through
 * TriggerEvent, and OnFrame updates them. Without a graph the node list is empty.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Runs a graph: links it, raises its events and ticks its nodes.</summary>
public sealed class ScriptVizComponent : Component, IChecksContent
{
    /// <summary>
    /// Shared by the components that have no graph, so it must stay empty.
    /// </summary>
    static readonly List<Node?> NoNodes = [];

    [Designer] ScriptVizData? _data;

    public ScriptVizData? Data { get => _data; set => _data = value; }

    List<Node?> Nodes => _data.OrNull()?.Nodes ?? NoNodes;

    public void OnStringMessage(string? message) => TriggerEvent<EventNodeStringMessage>(message);

    public void TriggerEvent<T>(string? slotName = null) where T : EventNode
    {
        foreach (var node in Nodes)
            (node.OrNull() as T)?.OnTrigger(slotName);
    }

    public void Reset() => Log.Info("Reset svd " + SceneObject.Name);

    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        foreach (var script in Nodes.OfType<SvNode>())
            script.SceneReferences.Check(reader);
    }

    protected override void OnEnable()
    {
        var nodes = Nodes.FindAll(node => node.Exists());
        link([.. nodes.SelectMany(node => node!.Slots)]);
        foreach (var script in nodes.OfType<SvNode>())
            script.Owner = SceneObject;
        // Comes last because the values travel over the live links and reach nodes that may need
        // their owner.
        foreach (var variable in nodes.OfType<VariableNode>())
            variable.ImpulseDefaultValue();
    }

    protected override void OnFirstFrame() => TriggerEvent<EventNodeStart>();

    protected override void OnFrame()
    {
        for (int i = 0; i < Nodes.Count; i++)
            if (Nodes[i].OrNull() is SvNode script)
                script.Update();
            else
                Log.Info("Null node or failed to cast");
    }

    protected override void OnTriggerEnter(Collider visitor) => TriggerEvent<EventNodeTrigger>("OnTriggerEnter");

    protected override void OnTriggerExit(Collider visitor) => TriggerEvent<EventNodeTrigger>("OnTriggerExit");

    /// <summary>Links come to life last first, so that is the order in which impulses and values take them.</summary>
    static void link(List<NodeSlot> slots)
    {
        // The first slot with an identifier wins; ToDictionary would throw on a repeated one.
        var byIdentifier = slots.DistinctBy(slot => slot.Guid).ToDictionary(slot => slot.Guid);
        // Stored targets [a, b] go live as b, a. Unknown identifiers are skipped, and ConnectTo
        // ignores a link that is already live, so enabling again doubles nothing.
        foreach (var slot in slots)
            for (int i = slot.TargetGuids.Count - 1; i >= 0; i--)
                if (byIdentifier.TryGetValue(slot.TargetGuids[i], out var target))
                    slot.ConnectTo(target);
    }
}
