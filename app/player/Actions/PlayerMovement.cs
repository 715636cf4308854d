/*
 * Passes one flag to the current player on entry. Left at its default, the action forbids
 * movement.
 */
using Kits.LevelScripts;

namespace Zephlor.Pebblo.FsmActions;

/// <summary>Allows or forbids teleports and turns.</summary>
[ActionInfo(ActionCategory.Character, "Pebblo player actions")]
public sealed class PlayerMovement : ScriptAction
{
    [Designer] Parameter<bool> CanMove = false;

    public override void OnEnter() => Player.Current?.EnableMovement(CanMove.Value);
}
