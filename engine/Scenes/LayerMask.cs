/*
 * Keeps a set of layers as the bits of one int, so that joining, intersecting and inverting sets
 * are single bitwise operations.
 */
namespace Engine;

/// <summary>A set of layers. In content: <c>all</c>, one layer's name or a list of them.</summary>
public readonly record struct LayerMask(int Bits) : IContentValue<LayerMask>
{
    public static LayerMask All => new(-1);

    /// <summary>
    /// Layer 3 gives 1 &lt;&lt; 3 = 8. Layer 31 gives the sign bit, a negative number, so Contains
    /// has to test for nonzero.
    /// </summary>
    public static LayerMask Of(Layer layer) => new(1 << layer.Index);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public bool Contains(Layer layer) => (this & Of(layer)).Bits != 0;

    public static LayerMask Read(ContentNode node, ContentReader reader) =>
        node.IsList ? node.Items.Aggregate(default(LayerMask), (mask, item) => mask | Read(item, reader))
        : node.Text == "all" ? All
        : Of(Layer.Read(node, reader));
}
