using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo;

public sealed class PebbloNonConsumableSerializationInfo : NonConsumableItemInstanceSerializationInfo;

public sealed class PebbloConsumableSerializationInfo : ConsumableItemInstanceSerializationInfo;

/// <summary>One bag as the save holds it, and the way between such records and the child's inventory.</summary>
public sealed class PebbloBagSerializationInfo
    : InventoryBagSerializableInfo<PebbloNonConsumableSerializationInfo, PebbloConsumableSerializationInfo>
{
    /// <summary>Far more than the game gives, and far enough below the largest count that adding to it cannot overflow.</summary>
    public const int MostInAStack = 1_000_000;

    public static PebbloBagSerializationInfo[] GetSerializedInventoryDataFromPlayer(Player player) =>
    [
        .. player.Template.Inventory.GetSerializedData<PebbloNonConsumableSerializationInfo, PebbloConsumableSerializationInfo>()
            .Select(bag => new PebbloBagSerializationInfo
            {
                BagName = bag.BagName,
                NonConsumables = bag.NonConsumables,
                Consumables = bag.Consumables,
            }),
    ];

    /// <summary>Adds to what the bags hold. An entry that cannot be restored is logged and costs only itself.</summary>
    public static void ApplySerializedDataToPlayer(
        Player player, PebbloBagSerializationInfo[]? serializedData, ItemDatabaseData? itemDatabase)
    {
        if (serializedData is null)
            return;

        if (!itemDatabase.Exists())
        {
            Log.Error("NULL DATABASE");
            return;
        }

        foreach (var record in serializedData)
            Guarded.Call(record, record => record.restoreInto(player.Template.Inventory.CreateBag(record.BagName), itemDatabase));
    }

    static void restoreEach<T>(List<T>? entries, string kind, Action<T> restore)
    {
        foreach (var entry in entries ?? [])
            if (entry is null)
                Log.Error("NULL ITEM in " + kind);
            else
                Guarded.Call(entry, restore);
    }

    void restoreInto(InventoryBag bag, ItemDatabaseData itemDatabase)
    {
        restoreEach(NonConsumables, "nonconsumables", entry =>
        {
            var instance = newInstance(entry.ItemID);
            instance.SetInstanceID(entry.InstanceID);
            bag.AddItem(instance);
        });
        restoreEach(Consumables, "consumables", entry =>
        {
            if (entry.Count < 1)
                Log.Warning($"A saved stack of {entry.Count} of the item {entry.ItemID} holds nothing, and is dropped");
            else
                bag.AddItem(newInstance(entry.ItemID), Math.Min(entry.Count, MostInAStack));
        });

        ItemInstance newInstance(int id) =>
            itemDatabase.GetItemByID(id)?.CreateItemInstance() ?? throw new KeyNotFoundException($"No item has the id {id}");
    }
}
