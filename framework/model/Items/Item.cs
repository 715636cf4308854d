/*
 * Holds the designer data shared by one kind of item and makes owned instances of it.
 * CreateItemInstance builds an ItemInstance, which keeps a reference to this template and a copy
 * of it. ItemInstance.Use then calls Use on that copy, not on the template.
 */
namespace KorvaneGames.GameFramework;

public enum ItemConsumptionType { Consumable, NonConsumable }

/// <summary>The template of one kind of item, which makes the instances that characters own.</summary>
public class Item : DatabaseRecord
{
    [Designer] int id;
    /// <summary>
    /// When false, creation skips the id, but the first GetInstanceID call still generates one.
    /// </summary>
    [Designer] public bool UniqueInstanceIdRequired = true;
    [Designer] string itemName = "";
    [Designer] public ModificatorGroup AdditionalModificators = new();
    [Designer] bool availableInShop = true;
    [Designer] public SceneObject? Prefab;
    [Designer] public SceneObject? DroppedPrefab;
    [Designer] bool autoPickup;
    [Designer] bool destroyOnPickUp = true;
    [Designer] public Texture? Icon;
    [Designer] public Texture? Sprite;
    [Designer] string iconName = "";
    [Designer] public ItemConsumptionType ConsumptionType = ItemConsumptionType.NonConsumable;
    [Designer] public float Cost;
    [Designer] public float PremiumCost;
    [Designer] public uint MinimumLevel;
    [Designer] bool visibleInInventory;
    [Designer] bool canBeStoredInInventory = true;

    public override int Id { get => id; set => id = value; }
    public bool AvailableOnShop => availableInShop;
    public bool AutoPickup => autoPickup;
    public bool DestroyOnPickup => destroyOnPickUp;
    public string IconName => iconName;
    public bool VisibleInInventory => visibleInInventory;

    /// <summary>Cheapest first. Never 0, not even for equal costs.</summary>
    public static int CompareCoast(Item x, Item y) => x.Cost < y.Cost ? -1 : 1;

    public bool IsInstanceIdRequired() => UniqueInstanceIdRequired;

    /// <summary>
    /// Replaces the icon name set in the designer.
    /// </summary>
    public void OnSpriteSelect(string sprite) => iconName = sprite;

    /// <summary>
    /// Database.GetAllItemsThatContainsText searches this text, so changing it changes what a
    /// search finds.
    /// </summary>
    public override string ToString() => itemName;

    /// <summary>
    /// Runs before OnItemUse is raised, so a bag takes its unit off the stack only after this
    /// returns.
    /// </summary>
    public virtual void Use() { }

    public virtual bool CanBeStoredInInventory() => canBeStoredInInventory;

    public virtual ItemInstance CreateItemInstance()
    {
        var instance = new ItemInstance();
        if (UniqueInstanceIdRequired)
            instance.GenerateID();
        instance.CreateTemplateInstance(this);
        return instance;
    }
}
