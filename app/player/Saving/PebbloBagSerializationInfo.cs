/*
 * Turns the inventory into records for the save and puts such records back into bags. Restoring
 * goes from the array to each bag and then to each entry, and every level checks for null and
 * hands the work on through Guarded.Call. An entry holds only an item's number, so the item itself
 * comes from the database, and a fresh instance of it is added to the bag.
 */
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

    /// <summary>
    /// The inventory returns records of the generic kind, so each is wrapped in this class. The
    /// lists of entries are passed on, not copied.
    /// </summary>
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

    /// <summary>
    /// Adds to what the bags hold. An entry that cannot be restored costs only itself, with a warning that names it.
    /// </summary>
    public static void ApplySerializedDataToPlayer(
        Player player, PebbloBagSerializationInfo[]? serializedData, ItemDatabaseData? itemDatabase)
    {
        // A save without an inventory is no error: the bags stay as they are and nothing is
        // logged.
        if (serializedData is null)
            return;

        if (!itemDatabase.Exists())
        {
            Log.Error("NULL DATABASE");
            return;
        }

        // Counts from 1 because the number is for the log; the index is one less.
        for (int number = 1; number <= serializedData.Length; number++)
            if (serializedData[number - 1] is not { } record)
                Log.Warning($"The saved bag number {number} is null, and is skipped");
            else if (record.BagName is null)
                Log.Warning($"The saved bag number {number} has no name, and is skipped");
            else
                Guarded.Call(record, record => record.restoreInto(player.Template.Inventory.CreateBag(record.BagName), itemDatabase));
    }

    /// <summary>
    /// The guard is around each entry and not around the loop, so that a failure in one does not
    /// keep the rest from being restored. A missing list counts as an empty one.
    /// </summary>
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
            if (newInstance(entry.ItemID) is { } instance)
            {
                // The saved ID replaces the new instance's own before the bag receives it, so the
                // bag never sees the item under another ID.
                instance.SetInstanceID(entry.InstanceID);
                bag.AddItem(instance);
            }
        });
        restoreEach(Consumables, "consumables", entry =>
        {
            // A count of 0 or -3 is dropped with a warning, 5 is added as it is, and 1,500,000 is
            // cut to 1,000,000.
            if (entry.Count < 1)
                Log.Warning($"A saved stack of {entry.Count} of the item {entry.ItemID} holds nothing, and is dropped");
            else if (newInstance(entry.ItemID) is { } instance)
                bag.AddItem(instance, Math.Min(entry.Count, MostInAStack));
        });

        // Gives null for an ID that the database does not know, after logging it, so callers need
        // only skip the entry.
        ItemInstance? newInstance(int id)
        {
            if (itemDatabase.GetItemByID(id) is { } item)
                return item.CreateItemInstance();

            Log.Warning($"The saved item {id} in the bag {BagName} is no item of the game, and is skipped");
            return null;
        }
    }
}
