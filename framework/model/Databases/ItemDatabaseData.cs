namespace KorvaneGames.GameFramework;

/// <summary>Turns stored item ids back into templates.</summary>
public sealed class ItemDatabaseData : Database<Item>;
