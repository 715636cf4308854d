using Kits.LevelScripts;
using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo.FsmActions;

/// <summary>Puts a tool into the child's hand; without one, empties it.</summary>
[ActionInfo(ActionCategory.Character, "Pebblo player actions")]
public sealed class PlayerActivateHandItem : ScriptAction
{
    [Designer] public Parameter<bool> activate = true;
    [Designer] Parameter<Item> item = new();

    public override void OnEnter() => Player.Current?.HandSelector.ActivateItem(item.Value as HandItem);
}
