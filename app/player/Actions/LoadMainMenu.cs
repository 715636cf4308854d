/*
 * On entry, saves the game if asked and only then has the current player leave for the main menu.
 * A missing game state skips just the save.
 */
using Kits.LevelScripts;

namespace Zephlor.Pebblo.FsmActions;

/// <summary>Sends the child back to the main menu.</summary>
[ActionInfo(ActionCategory.Character, "Pebblo player actions")]
public sealed class LoadMainMenu : ScriptAction
{
    [Designer] Parameter<bool> saveGame = false;

    public override void OnEnter()
    {
        if (saveGame.Value)
            GameState.Instance?.SaveGame();
        Player.Current?.LoadMainMenu();
    }
}
