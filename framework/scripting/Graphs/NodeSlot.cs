namespace KorvaneGames.Common;

/// <summary>A node's end of its links. A link is stored on its source as the target's identifier.</summary>
public class NodeSlot : Asset
{
    public const float NodeSlotSize = 10;

    static NodeSlot? selection;

    [Designer] string slotName = "Empty slot";
    [Designer] string guid = "";
    [Designer] protected List<string> targetGuids = [];


    /// <summary>The live links, a cache of the stored ones.</summary>
    protected readonly List<NodeSlot> targets = [];

    Vector2 position;
    Rect nodeRect = new(0, 0, NodeSlotSize, NodeSlotSize);

    public NodeSlot() { }

    public NodeSlot(string name, Vector2 position) => (slotName, Position) = (name, position);

    /// <summary>True while an editor draws a new link from the selected slot.</summary>
    public static bool connecting { get; set; }

    public static NodeSlot? Selection
    {
        get => selection.OrNull();
        set => (selection, connecting) = (value, connecting && value is not null);
    }

    public string SlotName { get => slotName; set => slotName = value; }
    public string Guid => guid;
    public Rect SlotRect => nodeRect;
    public IReadOnlyList<NodeSlot> Targets => targets;
    public IReadOnlyList<string> TargetGuids => targetGuids;

    public Vector2 Position
    {
        get => position;
        set => (position, nodeRect) = (value, nodeRect with { X = value.X, Y = value.Y });
    }

    public void GenerateID() => guid = System.Guid.NewGuid().ToString();

    /// <summary>Makes a new link, or brings a stored one to life.</summary>
    public void ConnectTo(NodeSlot target)
    {
        if (!CanConnectWith(target) || targets.Contains(target))
            return;

        targets.Add(target);
        if (!targetGuids.Contains(target.guid))
            targetGuids.Add(target.guid);
        OnConnectedWith(target);
    }

    public void DisconnectFrom(string targetGuid)
    {
        if (targetGuids.Remove(targetGuid))
            targets.RemoveAll(target => target.guid == targetGuid);
    }

    public void DisconnectFrom(NodeSlot target)
    {
        targetGuids.Remove(target.guid);
        targets.Remove(target);
    }

    /// <summary>The copy gets this slot's links and a fresh identifier.</summary>
    public virtual NodeSlot MakeCopy()
    {
        var copy = this.Copy();
        copy.GenerateID();
        CopyLinksTo(copy);
        return copy;
    }

    public virtual void CopyLinksTo(NodeSlot slot)
    {
        foreach (var target in targets.ToArray())
            slot.ConnectTo(target);
    }

    public virtual void BreakAllLinks()
    {
        targets.Clear();
        targetGuids.Clear();
    }

    public virtual bool CanConnectWith(NodeSlot? target) => true;

    public virtual void OnConnectedWith(NodeSlot target) { }

    public virtual bool AllowInput() => true;

    public virtual bool AllowOutput() => true;

    public virtual void Repaint() => Overlay.Box(SlotRect, slotName);

    /// <summary>Links are not drawn; an editor would do that here.</summary>
    public static void DrawConnection(Vector2 from, Vector2 to, bool left = false, float tangentSize = 0) { }

    protected override void OnLoaded()
    {
        if (guid == "")
            GenerateID();
    }

    protected override void OnDestroy() => BreakAllLinks();
}
