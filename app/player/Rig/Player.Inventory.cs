using KorvaneGames;
using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo;

// What the child owns.
public sealed partial class Player
{
    CharacterTemplate? templateInstance;

    /// <summary>The rig's own copy, which holds the inventory. The save may ask for it before the rig is created.</summary>
    public CharacterTemplate Template => templateInstance ??= createTemplateInstance();

    public void AddItemToInventory(ItemInstance item) => AddItemToInventory(item, true, null);

    /// <summary>Without a bag's name the item goes into the default bag; a bag that is not there yet is made.</summary>
    public void AddItemToInventory(ItemInstance item, bool playSound, string? bag)
    {
        if (!item.GetItemTemplate().CanBeStoredInInventory())
            return;

        var target = bagNamed(bag);
        if (target.Contains(item))
        {
            Log.Info("Item is already in inventory: " + SceneObject.Name + " and wont be added");
            return;
        }

        target.AddItem(item);
        if (!target.Contains(item))
            return;

        if (playSound)
            Sound.PlayAt(itemCollectedSound, camera.Transform.Position);
        onItemCollected.Raise();
    }

    public void AddUniqueItem(Item newItem) => AddUniqueItem(newItem, true, null);

    public void AddUniqueItem(Item newItem, bool playSound, string? bag)
    {
        if (bagNamed(bag).GetItemByID(newItem.Id) is null)
            AddItemToInventory(newItem.CreateItemInstance(), playSound, bag);
    }

    InventoryBag bagNamed(string? name) =>
        Template.Inventory.CreateBag(string.IsNullOrEmpty(name) ? Inventory.DefaultBagName : name);

    CharacterTemplate createTemplateInstance()
    {
        var copy = template.Copy();
        foreach (var restriction in restrictions)
            copy.Inventory.DefaultBag.AddItemCountRestriction(restriction.Item, restriction.Count);
        return copy;
    }
}

/// <summary>How many of one item the child's bag takes.</summary>
public sealed class InventoryRestrictionInfo
{
    [Designer(Required = true)] public Item Item = null!;
    [Designer] public int Count = 1;
}
