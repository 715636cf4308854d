using KorvaneGames.EventSystem;
using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo;

/// <summary>A pickup: it stands for one item, which goes to the child when it is taken.</summary>
public class DroppedItem : Component
{
    [Designer(Required = true)] Item itemTemplate = null!;

    /// <summary>Makes it the same item in every play of its level. Without one, it is a new item each time.</summary>
    [Designer] string instanceId = "";

    [Designer] DesignerEvent onAddedToInventory = new();

    ItemInstance instance = null!;
    bool isTaken;

    public ItemInstance Instance => instance;

    public virtual void Reset() => generateId();

    public virtual void Take()
    {
        if (!TakeOnce())
            return;

        onAddedToInventory.Raise();
        var player = Scenes.Find<Player>();
        Event<IItemCollected>.Send(handler => handler.ItemCollectedByPlayer(player, instance));
        player?.AddItemToInventory(instance, true, null);
        SceneObject.Destroy();
    }

    public void generateId()
    {
        var throwaway = new ItemInstance();
        throwaway.GenerateID();
        instanceId = throwaway.GetInstanceID();
    }

    /// <summary>True the first time only: a taken pickup lingers, and a child clicks more than once.</summary>
    protected bool TakeOnce() => !isTaken && (isTaken = true);

    protected override void OnCreate()
    {
        if (instanceId == "")
            generateId();
        instance = itemTemplate.CreateItemInstance();
        instance.SetInstanceID(instanceId);
    }
}
