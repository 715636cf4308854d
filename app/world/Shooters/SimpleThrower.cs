/*
 * SetItem hangs an item on the attach point, Throw frees it and notes where to send it, and
 * OnFrame moves it there step by step. Arrival empties Item, so the next throw needs a new item
 * first.
 */
namespace Zephlor.Pebblo;

/// <summary>Carries one thing and, when told to, sends it to a place in a straight line, without physics.</summary>
public sealed class SimpleThrower : Component
{
    const float ArrivedWithin = 0.01f;

    [Designer(Required = true)] Transform attachPoint = null!;
    [Designer] bool destroyAfterThrown = true;
    [Designer] public float ThrowSpeed = 3;
    [Designer] public Transform? throwingItem;

    Vector3 targetPos;
    bool isThrowing;

    [Designer] public Transform? Item { get; set; }

    public void SetItem(Transform? item)
    {
        Item = item;
        if (!item.Exists())
            return;

        item.SetParent(attachPoint);
        (item.LocalPosition, item.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    public void Throw(Transform position)
    {
        if (isThrowing || !Item.Exists())
            return;

        // Only the position is kept, so a target that moves later is not followed.
        Item.SetParent(null);
        (targetPos, isThrowing) = (position.Position, true);
    }

    protected override void OnFrame()
    {
        // A glove may have caught it on the way.
        if (!isThrowing || !Item.Exists())
        {
            // Left set, the flag would make Throw refuse the next item and send it off at once to
            // the old target.
            isThrowing = false;
            return;
        }

        Item.Position = Item.Position.MovedTowards(targetPos, ThrowSpeed * Time.Delta);
        if (Vector3.Distance(Item.Position, targetPos) > ArrivedWithin)
            return;

        if (destroyAfterThrown)
            Item.SceneObject.Destroy();
        (Item, isThrowing) = (null, false);
    }
}
