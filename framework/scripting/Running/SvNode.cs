namespace KorvaneGames.Common.ScriptViz;

/// <summary>
/// A node of a script, with input slots on its left and output slots on its right. Its run-time state lives in the graph
/// asset, so all hosts of one graph share it.
/// </summary>
[HiddenNode]
public class SvNode : Node, IHostedAsset
{
    const float LabelTopMargin = 25, SlotSpacing = 20;

    static readonly OverlayStyle inSlotLabel = new(12, Colour.White, Alignment.Left);
    static readonly OverlayStyle outSlotLabel = new(12, Colour.White, Alignment.Right);

    readonly List<NodeSlot> outputSlots = [], inputSlots = [];
    SceneObject? owner;

    public SceneReferences SceneReferences => field ??= new(this);

    /// <summary>The host's object, from which the paths in the node's settings start.</summary>
    public SceneObject? Owner
    {
        get => owner.OrNull();
        set
        {
            if (value != owner && value.Exists())
                SceneReferences.Bind(value);
            owner = value;
        }
    }

    /// <summary>The owner's first component that is not the engine's own.</summary>
    protected Component? FirstScript =>
        Owner?.Components.FirstOrDefault(component => component.GetType().Assembly != typeof(Component).Assembly);

    public virtual bool ShouldUpdateInEditMode() => false;

    /// <summary>Makes the node's slots, or finds the stored ones again by their names.</summary>
    public virtual void Init() { }

    public virtual void OnImpulse(SvNodeSlot slot) { }

    public virtual void OnVariableImpulse(object? value, SvNodeSlot slot) { }

    public virtual void Update() { }

    public virtual void OnInpectorGUI() { }

    public SvNodeSlot AddInputSlot(string name) => addSlotOnLeft(name);

    public SvNodeSlot AddOutputSlot(string name) => ofKind(SlotType.Out, addSlotOnRight(name));

    public SvNodeSlot AddVariableInputSlot(string name) => ofKind(SlotType.VariableIn, addSlotOnLeft(name));

    public SvNodeSlot AddVariableOutputSlot(string name) => ofKind(SlotType.VariableOut, addSlotOnRight(name));

    /// <summary>False for a stored slot that this kind of node does not make.</summary>
    public bool Uses(NodeSlot slot) => inputSlots.Contains(slot) || outputSlots.Contains(slot);

    /// <summary>A node with the same settings and links, whose slots have identifiers of their own.</summary>
    public virtual SvNode MakeCopy()
    {
        var copy = this.Copy();
        copy.owner = owner;
        foreach (var (side, copySide) in new[] { (outputSlots, copy.outputSlots), (inputSlots, copy.inputSlots) })
            foreach (var slot in side)
                if (copy.GetSlotByName(slot.SlotName) is { } counterpart)
                    slot.CopyLinksTo(counterpart);
                else
                {
                    copy.slots.Add(slot.MakeCopy());
                    copySide.Add(copy.slots[^1]);
                }

        foreach (var slot in copy.slots.OfType<SvNodeSlot>())
            slot.ParentNode = copy;
        return copy;
    }

    /// <summary>Puts the slots in their places, and draws them with their labels.</summary>
    public override void Repaint()
    {
        repaintSide(inputSlots, nodeRect.X - NodeSlot.NodeSlotSize, Position.X + 5, inSlotLabel);
        repaintSide(outputSlots, nodeRect.Max.X, Position.X, outSlotLabel);
    }

    protected override void OnLoaded()
    {
        base.OnLoaded();
        Init();
    }

    protected SvNodeSlot addSlotOnLeft(string name) => ofKind(SlotType.In, addSlot(name, inputSlots));

    protected SvNodeSlot addSlotOnRight(string name) => addSlot(name, outputSlots);

    protected Routine? StartRoutine(IEnumerator steps) => FirstScript?.StartRoutine(steps);

    protected static void StopRoutine(Routine? routine) => routine?.Stop();

    static SvNodeSlot ofKind(SlotType kind, SvNodeSlot slot)
    {
        slot.Type = kind;
        return slot;
    }

    SvNodeSlot addSlot(string name, List<NodeSlot> side)
    {
        var slot = AddSlot<SvNodeSlot>(name, Vector2.Zero);
        slot.ParentNode = this;
        if (!side.Contains(slot))
            side.Add(slot);
        nodeRect = nodeRect with { Height = LabelTopMargin + SlotSpacing * Math.Max(inputSlots.Count, outputSlots.Count) };
        return slot;
    }

    void repaintSide(List<NodeSlot> side, float slotX, float labelX, OverlayStyle style)
    {
        for (int i = 0; i < side.Count; i++)
        {
            var slot = side[i];
            slot.Position = new(slotX, nodeRect.Y + LabelTopMargin + SlotSpacing * i);
            slot.Repaint();
            Overlay.Label(new(labelX, slot.Position.Y - 5, nodeRect.Width - 5, SlotSpacing), slot.SlotName, style);
        }
    }
}
