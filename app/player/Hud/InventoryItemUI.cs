using KorvaneGames.GameFramework;
using KorvaneGames.GameFramework.Events;

namespace Zephlor.Pebblo.UI;

/// <summary>One entry of the inventory strip.</summary>
public sealed class InventoryItemUI : Component
{
    [Designer(Required = true)] Image icon = null!;
    [Designer(Required = true)] ClipPlayer _animation = null!;
    [Designer] public ItemInstanceEvent OnItemClicked = new();

    public ItemInstance? ItemInstance { get; set; }
    public Texture? IconSprite { get => icon.Sprite; set => icon.Sprite = value; }

    public void NotifyClicked() => OnItemClicked.Raise(ItemInstance!);

    public void Highlight(bool highlight) => _animation.SetPlaying(highlight);
}
