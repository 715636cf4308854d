namespace Zephlor.Pebblo;

/// <summary>Shows the one tool that the child holds, and hides the others.</summary>
public sealed class HandItemSelector : Component
{
    [Designer] HandItemInfo[] items = [];

    bool initialized;

    public HandItem? ActivatedItem { get; private set; }

    /// <summary>With no item, the hand is empty.</summary>
    public void ActivateItem(HandItem? item)
    {
        initialized = true;
        ActivatedItem = item;
        foreach (var entry in items)
        {
            bool shown = entry.Type.OrNull() == item.OrNull();
            entry.GameObject.SetActive(shown);
            if (shown)
                entry.GameObject.GetInChildren<IHandItem>()?.SetActivated(true);
        }
    }

    protected override void OnCreate()
    {
        if (!initialized)
            ActivateItem(null);
    }
}

/// <summary>One tool under the rig. Without a type it is what the empty hand shows.</summary>
public sealed class HandItemInfo
{
    [Designer] public string Name = "";
    [Designer] public HandItem? Type;
    [Designer(Required = true)] public SceneObject GameObject = null!;
}
