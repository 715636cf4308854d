namespace KorvaneGames.GameFramework;

/// <summary>The save record of one bag. The fields' names and order are those of the stored JSON.</summary>
public class InventoryBagSerializableInfo<T, K>
    where T : NonConsumableItemInstanceSerializationInfo, new()
    where K : ConsumableItemInstanceSerializationInfo, new()
{
    public string BagName = "";
    public List<T> NonConsumables = [];
    public List<K> Consumables = [];
}

public class NonConsumableItemInstanceSerializationInfo
{
    public int ItemID;
    public string InstanceID = "";
}

public class ConsumableItemInstanceSerializationInfo
{
    public int ItemID;
    public int Count;
}
