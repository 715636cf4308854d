namespace KorvaneGames.Common;

/// <summary>A named box on a graph's canvas, with slots that it finds by name.</summary>
public class Node : Asset
{
    const float kNodeWidth = 150, kNodeHeight = 50;

    static Node? selection;

    [Designer] Vector2 position;
    [Designer] protected Rect nodeRect = new(0, 0, kNodeWidth, kNodeHeight);
    [Designer] protected string nodeName = "Default node name";
    [Designer] protected List<NodeSlot> slots = [];

    public static Node? Selection { get => selection.OrNull(); set => selection = value; }

    public IReadOnlyList<NodeSlot> Slots => slots;
    public string Name { get => nodeName; set => nodeName = value; }
    public Rect NodeRect => nodeRect;

    /// <summary>Moving a node takes its slots along.</summary>
    public Vector2 Position
    {
        get => position;
        set
        {
            foreach (var slot in slots)
                slot.Position += value - position;
            position = value;
            nodeRect = nodeRect with { X = value.X, Y = value.Y };
        }
    }

    public NodeSlot? GetSlotByName(string? slotName) => slots.Find(slot => slot.SlotName == slotName);

    /// <summary>The slot of that name if there is one, so that a node's code finds its stored slots again.</summary>
    public T AddSlot<T>(string slotName, Vector2 slotPos) where T : NodeSlot, new()
    {
        if (GetSlotByName(slotName) is { } stored)
            return (T)stored;

        var slot = new T { SlotName = slotName, Position = slotPos };
        slot.GenerateID();
        slots.Add(slot);
        nodeRect = nodeRect with { Height = Math.Max(nodeRect.Height, slot.SlotRect.Max.Y + 10 - nodeRect.Y) };
        return slot;
    }

    /// <summary>Draws on the overlay; call it from an overlay hook.</summary>
    public void Draw()
    {
        Overlay.Box(nodeRect, nodeName, Selection == this ? new Colour(1, 1, 0.2f) : Colour.White);
        Repaint();
    }

    public virtual void Repaint() { }

    public void ProcessEvents() { }

    /// <summary>A file need give only the position; the box follows it.</summary>
    protected override void OnLoaded() => Position = position;

    /// <summary>Slots belong to one node, so a copy starts without any.</summary>
    protected override void OnCopied(Asset original) => slots = [];
}
