namespace Zephlor.Pebblo;

/// <summary>
/// Tells, as its pickup is taken, whether the child's bag holds that item already: a level's star is the same star in every
/// play, so a replay brings out one that the bag does not take again.
/// </summary>
public sealed class PickupNews : Component
{
    [Designer(Required = true)] DroppedItem pickup = null!;
    [Designer] DesignerEvent onNew = new();
    [Designer] DesignerEvent onHeldAlready = new();

    /// <summary>Bound to the pickup's first event, which comes before the item goes into the bag.</summary>
    public void Tell()
    {
        var player = GameState.Instance?.Player ?? Scenes.Find<Player>();
        bool held = player.Exists() && player.Template.Inventory.DefaultBag.Contains(pickup.Instance);
        (held ? onHeldAlready : onNew).Raise();
    }
}
