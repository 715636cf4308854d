namespace KorvaneGames.GameFramework;

/// <summary>A character's bags in the order of their making, the default bag first.</summary>
public sealed class Inventory
{
    public const string DefaultBagName = "Default";

    readonly OrderedDictionary<string, InventoryBag> bags = [];

    public Inventory() => DefaultBag = CreateBag(DefaultBagName);

    public InventoryBag DefaultBag { get; }

    /// <summary>The bag of this name, made if there is none yet.</summary>
    public InventoryBag CreateBag(string name) => GetBagByName(name) ?? (bags[name] = new InventoryBag(name));

    public InventoryBag? GetBagByName(string bagName) => bags.GetValueOrDefault(bagName);

    public bool IsItemStoredInAnyBag(ItemInstance instance) => bags.Values.Any(bag => bag.Contains(instance));

    public ItemInstance? GetItemInstanceByID(string id) =>
        bags.Values.Select(bag => bag.GetItemInstanceByID(id)).FirstOrDefault(found => found is not null);

    public List<InventoryBagSerializableInfo<T, K>> GetSerializedData<T, K>()
        where T : NonConsumableItemInstanceSerializationInfo, new()
        where K : ConsumableItemInstanceSerializationInfo, new() =>
        [.. bags.Values.Select(bag => bag.GetSerializedData<T, K>())];
}
