using Kits.SnapList;
using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo.UI;

/// <summary>The strip that shows what is in the child's bag, and takes out the item in front.</summary>
public sealed class InventoryUI : Component
{
    const int TestItemCount = 10;

    [Designer] public UiRect? container;
    [Designer(Required = true)] SnappingList scroll = null!;
    [Designer(Required = true)] InventoryItemUI itemPrefab = null!;
    [Designer(Required = true)] Player playerOwner = null!;

    readonly List<InventoryItemUI> createdItems = [];
    int currentSelected;
    Item? highlighted;

    public void RefreshItems()
    {
        foreach (var entry in scroll.RemoveAll())
            entry.Destroy();
        createdItems.Clear();

        foreach (var instance in playerOwner.Template.Inventory.DefaultBag.GetAllNonconsumableItems())
            if (instance.GetItemTemplate().VisibleInInventory)
                createItem(instance);

        scroll.JumpToPage(0);
        currentSelected = 0;
        HighlightItem(highlighted);
    }

    public InventoryItemUI createItem(ItemInstance itemInstance)
    {
        var entry = itemPrefab.CopyObject(Transform);
        if (itemInstance.GetItemTemplate() is { } template)
            entry.IconSprite = template.Sprite;
        entry.ItemInstance = itemInstance;
        entry.OnItemClicked.AddListener(_ => scroll.GoToPage(createdItems.IndexOf(entry)));
        createdItems.Add(entry);
        scroll.Add(entry.SceneObject);
        return entry;
    }

    public void OnItemChanged(int index) => currentSelected = index;

    public void OnUsePressed()
    {
        if (createdItems.ElementAtOrDefault(currentSelected)?.ItemInstance is { } instance)
            playerOwner.StartUsingItem(instance);
    }

    /// <summary>Lasts through refreshes. With no item, nothing is highlighted.</summary>
    public void HighlightItem(Item? item)
    {
        highlighted = item;
        foreach (var entry in createdItems)
            entry.Highlight(item.Exists() && entry.ItemInstance?.GetItemTemplate() == item);
    }

    public void testCreateItems()
    {
        for (int i = 0; i < TestItemCount; i++)
            createItem(new ItemInstance());
    }
}
