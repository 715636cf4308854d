using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo;

/// <summary>Hears of every pickup that is taken, even one whose item the child owns already.</summary>
public interface IItemCollected
{
    void ItemCollectedByPlayer(Player? player, ItemInstance item);
}
