/*
 * Drains ItemInstance.InstancesToRemove once a frame and destroys the copies in it that still
 * exist. The manager is a component on a scene object that survives scene changes, and Initialize
 * must have made it before anything is cleaned up.
 */
namespace KorvaneGames.GameFramework;

/// <summary>Destroys, on the main thread, the private copies that released item instances left behind.</summary>
public sealed class ItemInstanceManager : Component
{
    const string managerObjectName = "bc173-5fbf-46bf-a9b7-dda8372398c6";

    static ItemInstanceManager? managerInstance;

    public static ItemInstanceManager? Get => managerInstance.OrNull();

    public static void Initialize()
    {
        // A repeated call changes nothing while the manager lives.
        if (managerInstance.Exists())
            return;

        var holder = new SceneObject(managerObjectName);
        holder.KeepAcrossScenes();
        managerInstance = holder.Add<ItemInstanceManager>();
    }

    public static void RemoveInstance(Item item) => item.Destroy();

    protected override void OnFrame()
    {
        // The queue is shared, so it is read and emptied under ItemInstance's own lock.
        lock (ItemInstance.locker)
        {
            var queued = ItemInstance.InstancesToRemove;
            // Going backwards, RemoveAt(i) takes the last entry and shifts nothing.
            for (int i = queued.Count - 1; i >= 0; i--)
            {
                if (queued[i].OrNull() is { } copy)
                    RemoveInstance(copy);
                queued.RemoveAt(i);
            }
        }
    }
}
