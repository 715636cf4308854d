namespace KorvaneGames.GameFramework.Events;

/// <summary>A designer event that passes an item instance.</summary>
public sealed class ItemInstanceEvent : DesignerEvent<ItemInstance>;

/// <summary>A designer event that passes the taking of an item.</summary>
public sealed class ItemTakeEvent : DesignerEvent<ITakeItemEvent>;
