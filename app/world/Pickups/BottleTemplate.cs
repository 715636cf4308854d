using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo.Items;

/// <summary>The item template of a bottle.</summary>
public sealed class BottleTemplate : Item;
