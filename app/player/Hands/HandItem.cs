using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo;

/// <summary>The item template of a tool that the child holds.</summary>
[LocalizedClassName("Hand items")]
public sealed class HandItem : Item;
