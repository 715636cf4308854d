/*
 * Stores item instances in two collections, chosen by whether the template is consumable, and
 * limits non-consumables by template id. AddItem checks the limit and the owner, then claims the
 * instance and subscribes to its use; release undoes both when the instance leaves. Using a held
 * consumable comes back through onItemUse, which takes one unit off its stack. Lookups by instance
 * id or template id search the non-consumables before the stacks.
 */
namespace KorvaneGames.GameFramework;

/// <summary>Holds non-consumables one by one and consumables as counted stacks, both in the order of their arrival.</summary>
public sealed class InventoryBag(string name)
{
    const int WholeStack = -1;

    public string Name = name;

    /// <summary>
    /// Keys compare by instance id, and hashing an instance generates its id if it has none, so a
    /// consumable has an id once it is stored.
    /// </summary>
    readonly OrderedDictionary<ItemInstance, int> consumableItems = [];
    readonly List<ItemInstance> nonconsumableItems = [];
    readonly Dictionary<int, int> itemCountRestrictions = [];

    /// <summary>Limits the non-consumables of one template. A second limit for it throws, and the first stays.</summary>
    public void AddItemCountRestriction(Item item, int maxCount)
    {
        // A negative limit is stored as 0.
        if (!itemCountRestrictions.TryAdd(item.Id, Math.Max(0, maxCount)))
            throw new ArgumentException($"The bag {Name} already has a limit for {item}", nameof(item));
    }

    /// <summary>
    /// With a limit of 2 and two held, 2 &lt; 2 fails and a third is refused. Only non-consumables
    /// are counted, yet a limit of 0 shuts out consumables of that id too.
    /// </summary>
    public bool IsThisItemCanBeAdded(Item? item) =>
        item.Exists() && (!itemCountRestrictions.TryGetValue(item.Id, out int limit) || getCountOfItemsById(item.Id) < limit);

    public void AddItem(ItemInstance item) => AddItem(item, 1);

    /// <summary>The count matters only for a consumable. An instance that another bag holds is refused.</summary>
    public void AddItem(ItemInstance itemInstance, int count)
    {
        var template = itemInstance.GetItemTemplate();
        if (!IsThisItemCanBeAdded(itemInstance.GetTemplateInstance()))
        {
            Log.Info("Item cant be added to inventory: " + (template.OrNull()?.ToString() ?? "null template"));
            return;
        }
        if (itemInstance.Owner is InventoryBag holder && holder != this)
            return;

        itemInstance.Owner = this;
        if (!isConsumable(itemInstance))
            nonconsumableItems.Add(itemInstance);
        else if (!consumableItems.TryAdd(itemInstance, count))
        {
            // A sum beyond what a count holds stops at its end, rather than turning round.
            long sum = (long)consumableItems[itemInstance] + count;
            consumableItems[itemInstance] = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
            // Leaves before the subscription below: the stack is already subscribed, and a second
            // handler would take two units for one use.
            return;
        }
        itemInstance.OnItemUse += onItemUse;
    }

    public void RemoveNonConsumableItem(ItemInstance itemInstance)
    {
        int index = nonconsumableItems.IndexOf(itemInstance);
        if (index < 0 || isConsumable(itemInstance))
            return;

        // Releases the object that the bag holds, since the argument may be a different object
        // with an equal id.
        release(nonconsumableItems[index]);
        nonconsumableItems.RemoveAt(index);
    }

    /// <summary>A count of -1, or one as large as the stack, takes the whole stack.</summary>
    public void RemoveConsumableItem(ItemInstance itemInstance, int count)
    {
        if (!isConsumable(itemInstance) || !consumableItems.TryGetValue(itemInstance, out int held, out int index))
            return;

        // Taking 2 from a stack of 5 leaves 3 in the same place in the order; taking 5 or 7 drops
        // the stack.
        if (count != WholeStack && count < held)
            consumableItems.SetAt(index, held - count);
        else
        {
            release(consumableItems.GetAt(index).Key);
            consumableItems.RemoveAt(index);
        }
    }

    public void RemoveAllItems()
    {
        // Runs backwards so that a removal does not shift the entries still to be visited.
        for (int i = nonconsumableItems.Count - 1; i >= 0; i--)
            RemoveNonConsumableItem(nonconsumableItems[i]);
        // Reverse buffers the keys before yielding the first, so removing stacks inside the loop
        // does not invalidate the enumeration.
        foreach (var instance in consumableItems.Keys.Reverse())
            RemoveConsumableItem(instance, WholeStack);
    }

    /// <summary>
    /// Matches by id, not by reference, and gives the instance an id if it had none.
    /// </summary>
    public bool Contains(ItemInstance itemInstance) => GetItemInstanceByID(itemInstance.GetInstanceID()) is not null;

    public ItemInstance? GetItemInstanceByID(string itemInstanceID) =>
        nonconsumableItems.Find(held => held.GetInstanceID() == itemInstanceID)
        ?? getConsumableItemInstanceEntryByID(itemInstanceID).Instance;

    public Item? GetItemByID(int id) =>
        nonconsumableItems.Find(held => held.GetItemTemplate().Id == id)?.GetItemTemplate()
        ?? GetConsumableItemEntryByID(id).Template;

    /// <summary>The first stack's count; 1 for a non-consumable, however many are held; -1 for what is not held.</summary>
    public int GetItemCountByID(int id) =>
        GetConsumableItemEntryByID(id) is ({ }, var count) ? count : GetItemByID(id).Exists() ? 1 : -1;

    /// <summary>
    /// Reports -1 when no stack matches, where GetConsumableItemInstanceByID reports 0;
    /// GetItemCountByID passes on only counts that come with a template.
    /// </summary>
    public (Item? Template, int Count) GetConsumableItemEntryByID(int id) =>
        GetConsumableItemInstanceByID(id) is ({ } instance, var count) ? (instance.GetItemTemplate(), count) : (null, -1);

    public (ItemInstance? Instance, int Count) GetConsumableItemInstanceByID(int id) =>
        findStack(held => held.GetItemTemplate().Id == id) ?? (null, 0);

    /// <summary>
    /// A snapshot, so callers can add or remove stacks while going through it.
    /// </summary>
    public (ItemInstance Instance, int Count)[] GetAllConsumableItems() =>
        [.. consumableItems.Select(stack => (stack.Key, stack.Value))];

    public ItemInstance[] GetAllNonconsumableItems() => [.. nonconsumableItems];

    public InventoryBagSerializableInfo<T, K> GetSerializedData<T, K>()
        where T : NonConsumableItemInstanceSerializationInfo, new()
        where K : ConsumableItemInstanceSerializationInfo, new()
    {
        var record = new InventoryBagSerializableInfo<T, K> { BagName = Name };
        foreach (var instance in nonconsumableItems)
            record.NonConsumables.Add(new T { ItemID = instance.GetItemTemplate().Id, InstanceID = instance.GetInstanceID() });
        // A stack is saved by template id and count alone; its instance id is not kept.
        foreach (var (instance, count) in consumableItems)
            record.Consumables.Add(new K { ItemID = instance.GetItemTemplate().Id, Count = count });
        return record;
    }

    /// <summary>
    /// An instance without a template counts as non-consumable.
    /// </summary>
    static bool isConsumable(ItemInstance instance) =>
        instance.GetItemTemplate()?.ConsumptionType == ItemConsumptionType.Consumable;

    /// <summary>
    /// Using the last unit finds 1 &lt; 1 false, so the whole stack is released.
    /// </summary>
    void onItemUse(ItemInstance instance)
    {
        if (isConsumable(instance))
            RemoveConsumableItem(instance, 1);
    }

    /// <summary>
    /// Both steps matter: a handler left behind would keep reacting to uses, and an owner left set
    /// would make other bags refuse the instance.
    /// </summary>
    void release(ItemInstance held)
    {
        held.OnItemUse -= onItemUse;
        held.Owner = null;
    }

    int getCountOfItemsById(int id) => nonconsumableItems.Count(held => held.GetItemTemplate().Id == id);

    (ItemInstance? Instance, int Count) getConsumableItemInstanceEntryByID(string id) =>
        findStack(held => held.GetInstanceID() == id) ?? (null, -1);

    (ItemInstance?, int)? findStack(Predicate<ItemInstance> matches)
    {
        foreach (var (instance, count) in consumableItems)
            if (matches(instance))
                return (instance, count);
        return null;
    }
}
