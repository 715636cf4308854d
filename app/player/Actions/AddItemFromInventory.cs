/*
 * On entry, either hands the item to the current player as a unique one, or creates a new
 * instance, gives it an ID and adds that to the inventory. Without an item or a player nothing
 * happens.
 */
using Kits.LevelScripts;
using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo.FsmActions;

/// <summary>Puts a new item into the child's bag.</summary>
[ActionInfo(ActionCategory.Character, "Pebblo player inventory")]
public sealed class AddItemFromInventory : ScriptAction
{
    [Designer] Parameter<Item> Item = new();
    [Designer] Parameter<bool> AddAsUnique = false;

    public override void OnEnter()
    {
        if (Item.Value is not { } item || Player.Current is not { } player)
            return;

        if (AddAsUnique.Value)
        {
            player.AddUniqueItem(item);
            return;
        }

        var instance = item.CreateItemInstance();
        instance.GenerateID();
        player.AddItemToInventory(instance);
    }
}
