/*
 * Carries impulses and values from the output slots of one node to the input slots of others. An
 * output slot hands what it gets to each linked input slot, which passes it through Dispatch to
 * its node's handler. That handler may fire further outputs before the call returns. Both ends of
 * a link list each other, so connecting, breaking and copying must keep the two sides in step.
 */
namespace KorvaneGames.Common.ScriptViz;

public enum SlotType { Universal, In, Out, VariableIn, VariableOut }

/// <summary>A slot over which impulses or values travel, at once and depth first.</summary>
public sealed class SvNodeSlot : NodeSlot
{
    [Designer] SlotType type = SlotType.Out;

    /// <summary>
    /// Typed views of the live links: an Out slot fills outputs, a VariableOut slot varOutputs, and
    /// their targets list them in inputs or varInputs.
    /// </summary>
    readonly List<SvNodeSlot> inputs = [], outputs = [], varInputs = [], varOutputs = [];
    object? lastVariableValue;

    public SvNode? ParentNode { get; set; }
    public SlotType Type { get => type; set => type = value; }
    public object? LastVariableValue => lastVariableValue;
    public IReadOnlyList<SvNodeSlot> Inputs => inputs;
    public IReadOnlyList<SvNodeSlot> VariableInputs => varInputs;

    /// <summary>
    /// Only an In slot counts towards the depth limit, since an Out slot merely fans out. Slots of
    /// the other kinds do nothing.
    /// </summary>
    public void Impulse()
    {
        if (type == SlotType.In)
            Dispatch.Deliver(this, null, static (slot, _) => slot.ParentNode?.OnImpulse(slot));
        else if (type == SlotType.Out)
            for (int i = 0; i < outputs.Count; i++)
                outputs[i].Impulse();
    }

    public void RandomOutImpulse()
    {
        if (outputs.Count > 0)
            Dice.Pick(outputs).Impulse();
    }

    public void VariableImpulse(object? value)
    {
        if (type == SlotType.VariableIn)
        {
            // Stored before delivery, so that the node's handler can already read it from the
            // slot.
            lastVariableValue = value;
            Dispatch.Deliver(this, value, static (slot, value) => slot.ParentNode?.OnVariableImpulse(value, slot));
        }
        else if (type == SlotType.VariableOut)
            foreach (var output in varOutputs)
                output.VariableImpulse(value);
    }

    /// <summary>
    /// Links run only from an output to an input of the same sort. A null target, or one that is
    /// not an SvNodeSlot, has no type to match and is refused.
    /// </summary>
    public override bool CanConnectWith(NodeSlot? target) =>
        (type, (target as SvNodeSlot)?.type) is (SlotType.Out, SlotType.In) or (SlotType.VariableOut, SlotType.VariableIn);

    /// <summary>
    /// ConnectTo calls this only after CanConnectWith has agreed, which is why the cast holds.
    /// </summary>
    public override void OnConnectedWith(NodeSlot target)
    {
        var peer = (SvNodeSlot)target;
        switch (peer.type)
        {
            case SlotType.In:
                peer.inputs.Add(this);
                outputs.Add(peer);
                break;
            case SlotType.VariableIn:
                peer.varInputs.Add(this);
                varOutputs.Add(peer);
                break;
            case SlotType.Out: Log.Info("Invalid connection - target slot type is Out"); break;
            case SlotType.VariableOut: Log.Info("Invalid connection - target slot type is Variable Out"); break;
            case SlotType.Universal: break;
            default: throw new ArgumentOutOfRangeException(nameof(target));
        }
    }

    public override bool AllowInput() => type != SlotType.Out;

    public override bool AllowOutput() => type != SlotType.In;

    /// <summary>Also takes the slot out of the stored links of those that point to it.</summary>
    public override void BreakAllLinks()
    {
        base.BreakAllLinks();
        // The stored link belongs to the source, so DisconnectFrom must take this slot's
        // identifier out there as well.
        foreach (var source in inputs.Concat(varInputs))
        {
            source.outputs.Remove(this);
            source.varOutputs.Remove(this);
            source.DisconnectFrom(this);
        }
        // Targets store nothing about their sources, so only their live lists need clearing.
        foreach (var target in outputs.Concat(varOutputs))
        {
            target.inputs.Remove(this);
            target.varInputs.Remove(this);
        }
        foreach (var peers in new[] { inputs, outputs, varInputs, varOutputs })
            peers.Clear();
    }

    /// <summary>
    /// The base copies outgoing links; incoming ones are stored on their sources, so each source
    /// must connect to the copy itself. The copy needs its own identifier and type by then: the
    /// source stores the first, and CanConnectWith tests the second. Links that exist already are
    /// not doubled, as ConnectTo returns early.
    /// </summary>
    public override void CopyLinksTo(NodeSlot slot)
    {
        base.CopyLinksTo(slot);
        foreach (var source in inputs.Concat(varInputs).ToArray())
            source.ConnectTo(slot);
        foreach (var target in outputs.Concat(varOutputs).ToArray())
            slot.ConnectTo(target);
    }

    public override void Repaint() => Overlay.Fill(SlotRect, type switch
    {
        SlotType.Universal => Colour.Red,
        SlotType.In or SlotType.Out => Colour.White,
        SlotType.VariableIn => new Colour(1, 1, 0),
        SlotType.VariableOut => Colour.Green,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    });

    /// <summary>
    /// Until SvNode.MakeCopy names the new node as parent, a copied slot still points to the
    /// original's node.
    /// </summary>
    protected override void OnCopied(Asset original) => ParentNode = ((SvNodeSlot)original).ParentNode;
}
