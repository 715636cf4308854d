using Kits.LevelScripts;
using KorvaneGames.GameFramework;
using Zephlor.Pebblo.UI;

namespace Zephlor.Pebblo.FsmActions;

/// <summary>Makes one kind of item beat in the inventory strip; without an item, none.</summary>
[ActionInfo(ActionCategory.Character, "Pebblo player actions")]
public sealed class HighlightInventoryItem : ScriptAction
{
    [Designer] public Parameter<bool> activate = true;
    [Designer] Parameter<Item> item = new();

    public override void OnEnter() => Player.Current?.SceneObject.GetInChildren<PlayerUI>()?.Inventory.HighlightItem(item.Value);
}
