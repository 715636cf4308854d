namespace KorvaneGames.GameFramework;

/// <summary>One owned item: its template, a private copy of that, and the id by which it is told from all others.</summary>
public class ItemInstance
{
    public delegate void dlgItemInstanceUse(ItemInstance instance);

    const int IdDraws = 11;

    /// <summary>The private copies of released instances, waiting for the main thread. Guarded by <see cref="locker"/>.</summary>
    public static readonly List<Item?> InstancesToRemove = [];

    public static readonly Lock locker = new();

    [Designer] Item? itemTemplate;
    Item? instancedItem;
    [Designer] string? InstanceID;
    [Designer] bool idGenerated;

    public ItemInstance() { }

    public ItemInstance(string instanceID) => SetInstanceID(instanceID);

    ~ItemInstance()
    {
        lock (locker)
            InstancesToRemove.Add(instancedItem);
    }

    public event dlgItemInstanceUse? OnItemUse;

    /// <summary>A free slot for whatever shows the item.</summary>
    public object? Appearance { get; set; }

    /// <summary>The bag that holds the instance.</summary>
    public object? Owner { get; set; }

    /// <summary>Never null for an instance that a template made or a bag holds.</summary>
    public Item GetItemTemplate() => itemTemplate!;

    public Item? GetTemplateInstance() => instancedItem;

    public void CreateTemplateInstance(Item? item)
    {
        if (item.OrNull() == itemTemplate.OrNull())
            return;

        // From the first copy on, someone must be there to destroy those of released instances.
        ItemInstanceManager.Initialize();
        if (instancedItem.Exists())
            ItemInstanceManager.RemoveInstance(instancedItem);
        itemTemplate = item;
        instancedItem = item.OrNull()?.Copy();
    }

    public void GenerateID()
    {
        if (idGenerated)
            return;

        var id = Guid.Empty;
        for (int draw = 0; draw < IdDraws && id == Guid.Empty; draw++)
            id = Guid.NewGuid();

        if (id == Guid.Empty)
            Log.Error("Failed to generate guid");
        else
            SetInstanceID(id.ToString());
    }

    public string GetInstanceID()
    {
        GenerateID();
        return InstanceID ?? "";
    }

    public void SetInstanceID(string newId) => (InstanceID, idGenerated) = (newId, true);

    public void Use()
    {
        instancedItem.OrNull()?.Use();
        OnItemUse?.Invoke(this);
    }

    /// <summary>Compares the ids as they stand, so two instances that have none yet are equal.</summary>
    public override bool Equals(object? obj) => obj is ItemInstance other && InstanceID == other.InstanceID;

    public override int GetHashCode() => GetInstanceID().GetHashCode();
}
