/*
 * Hears of collected items only while it is enabled, and keeps its count when it is disabled. Each
 * item raises the count event, and the one that reaches the target then raises the target event
 * too.
 */
using KorvaneGames.Common.Events;
using KorvaneGames.EventSystem;
using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo;

/// <summary>Counts the pickups that are taken, of whatever kind, up to a target.</summary>
public sealed class ItemCollectCounter : Component, IItemCollected
{
    [Designer] int targetItemCount = 10;
    [Designer] DesignerEvent onTargetCountReached = new();
    [Designer] IntEvent onCountIncreased = new();

    int itemCount;

    public void ItemCollectedByPlayer(Player? player, ItemInstance item)
    {
        // Items past the target are ignored, so the target event comes once; with a target of 0 or
        // less, neither event is raised.
        if (itemCount >= targetItemCount)
            return;

        itemCount++;
        Log.Info("Item collected: " + item.GetItemTemplate());
        onCountIncreased.Raise(itemCount);
        if (itemCount == targetItemCount)
            onTargetCountReached.Raise();
    }

    protected override void OnEnable() => Event<IItemCollected>.AddHandler(this);

    protected override void OnDisable() => Event<IItemCollected>.RemoveHandler(this);
}
