namespace KorvaneGames.GameFramework;

/// <summary>Something that can be handed an item.</summary>
public interface IItemReceiver
{
    bool TakeItem(ItemInstance itemInstance, IDropperInfo dropperInfo);
}

/// <summary>Who dropped an item.</summary>
public interface IDropperInfo
{
    ulong ID { get; }
    uint Level { get; }
}
