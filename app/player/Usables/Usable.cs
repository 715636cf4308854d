/*
 * Accepts one kind of item and turns focus and use into designer events. A caller reports focus
 * gained and lost and then calls Use, which answers whether the item fitted. After a successful
 * use the focus events stay silent.
 */
using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo;

/// <summary>Takes one kind of item, as a chest takes its key. It shares its object with its collider.</summary>
public sealed class Usable : Component
{
    [Designer] DesignerEvent onFocused = new();
    [Designer] DesignerEvent onLoseFocus = new();
    [Designer] bool loseFocusOnUse = true;
    [Designer] DesignerEvent onUsed = new();
    [Designer(Required = true)] Item itemActivator = null!;

    bool used;

    /// <summary>
    /// Compares templates, so different instances of the same item are accepted alike.
    /// </summary>
    public bool IsItemAllowed(ItemInstance itemInstance) => itemInstance.GetItemTemplate() == itemActivator;

    public void NotifyFocused(ItemInstance itemInstance)
    {
        if (!used && IsItemAllowed(itemInstance))
            onFocused.Raise();
    }

    public void NotifyLostFocus()
    {
        if (!used)
            onLoseFocus.Raise();
    }

    public bool Use(ItemInstance item)
    {
        if (!IsItemAllowed(item))
            return false;

        onUsed.Raise();
        if (loseFocusOnUse)
            onLoseFocus.Raise();
        // Set after the events above; from here on a caller that reports lost focus does not raise
        // onLoseFocus again.
        used = true;
        return true;
    }

    /// <summary>
    /// Puts listeners into their unfocused state before anything has pointed here.
    /// </summary>
    protected override void OnFirstFrame() => NotifyLostFocus();
}
