/*
 * Describes a hand-over by receiver, dropper and item, read-only through the interface and
 * settable on the class that carries it; a reader must expect null in any of them.
 */
namespace KorvaneGames.GameFramework;

/// <summary>An item changing hands.</summary>
public interface ITakeItemEvent
{
    IItemReceiver? Receiver { get; }
    IDropperInfo? Dropper { get; }
    ItemInstance? ItemInstance { get; }
}

public sealed class ItemTakeEventData : ITakeItemEvent
{
    public IItemReceiver? Receiver { get; set; }
    public IDropperInfo? Dropper { get; set; }
    public ItemInstance? ItemInstance { get; set; }
}
