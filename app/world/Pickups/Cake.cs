using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo.Items;

/// <summary>The item template of a cake.</summary>
public sealed class Cake : Item;
