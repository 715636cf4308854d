/*
 * Casts a ray each late frame while an item is held and remembers the Usable it meets. Only a
 * change of target sends focus messages, and TryUse then applies the item to the remembered
 * target.
 */
using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo;

/// <summary>Finds the usable object under the pointer while the child holds an item to use.</summary>
public sealed class UsableRaycaster : Component
{
    [Designer(Required = true)] Transform rayTransform = null!;
    [Designer] float maxDistance = float.MaxValue;
    [Designer(Required = true)] LayerMask traceLayers;

    Ray ray;
    Usable? lastUsable;

    public ItemInstance? UsingItem { get; set; }

    public bool TryUse() => UsingItem is not null && lastUsable.Exists() && lastUsable.Use(UsingItem);

    protected override void OnLateFrame()
    {
        if (UsingItem is not { } item)
            return;

        ray = new Ray(rayTransform.Position, rayTransform.Forward);
        // A miss and a hit on something without a Usable both give null, which ends the old focus.
        var usable = Physics.Raycast(ray, out var hit, maxDistance, traceLayers) ? hit.Collider.Get<Usable>() : null;
        if (usable == lastUsable)
            return;

        // The old target must be told first, because this call also clears lastUsable.
        checkLastUsable();
        lastUsable = usable;
        usable?.NotifyFocused(item);
    }

    protected override void OnDisable() => checkLastUsable();

    void checkLastUsable()
    {
        lastUsable.OrNull()?.NotifyLostFocus();
        lastUsable = null;
    }
}
