using Kits.LevelScripts;
using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo.FsmActions;

/// <summary>Takes the oldest items of one kind out of the child's bag. Stacks of consumables stay.</summary>
[ActionInfo(ActionCategory.Character, "Pebblo player inventory")]
public sealed class RemoveItemFromInventory : ScriptAction
{
    [Designer] Parameter<Item> Item = new();
    [Designer] Parameter<int> RemoveCount = 1;

    public override void OnEnter()
    {
        if (Item.Value is not { } item || Player.Current?.Template.Inventory.DefaultBag is not { } bag)
            return;

        var matching = bag.GetAllNonconsumableItems().Where(each => each.GetItemTemplate() == item);
        foreach (var instance in matching.Take(RemoveCount.Value))
            bag.RemoveNonConsumableItem(instance);
    }
}
