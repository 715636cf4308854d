using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo.Items;

/// <summary>What a finished level gives. Three of them buy a reward.</summary>
public class Star : Item;
