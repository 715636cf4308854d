using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo.UI;

/// <summary>
/// When a double click ends the use of an item without using it up, shows and sounds the item dropping back into the bag, so
/// that the child sees where it went.
/// </summary>
public sealed class PutAwayAnswer : Component
{
    [Designer(Required = true)] Player player = null!;

    /// <summary>Plays its drop when it is shown, and hides itself at the end.</summary>
    [Designer(Required = true)] SceneObject card = null!;

    [Designer(Required = true)] Image icon = null!;
    [Designer(Required = true)] AudioSource sound = null!;

    ItemInstance? held;
    int countWhenTaken;

    protected override void OnFrame()
    {
        var now = player.CurrentState is Player.UsingItem ? player.CurrentUsingItem : null;
        if (now == held)
            return;

        if (held is { } item && CountOf(item.GetItemTemplate()) == countWhenTaken)
            answer(item.GetItemTemplate());
        held = now;
        if (now is not null)
            countWhenTaken = CountOf(now.GetItemTemplate());
    }

    int CountOf(Item template)
    {
        var bag = player.Template.Inventory.DefaultBag;
        int stacked = Math.Max(0, bag.GetConsumableItemEntryByID(template.Id).Count);
        return stacked + bag.GetAllNonconsumableItems().Count(each => each.GetItemTemplate() == template);
    }

    void answer(Item template)
    {
        icon.Sprite = template.Sprite;
        card.SetActive(false);
        card.SetActive(true);
        sound.Play();
    }
}
