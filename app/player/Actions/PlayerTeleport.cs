/*
 * On entry, teleports the current player to the chosen object's transform and then, if asked, sets
 * whether the player may move.
 */
using Kits.LevelScripts;

namespace Zephlor.Pebblo.FsmActions;

/// <summary>Carries the child to an object, behind a fade.</summary>
[ActionInfo(ActionCategory.Character, "Pebblo player actions")]
public sealed class PlayerTeleport : ScriptAction
{
    [Designer(Required = true)] Parameter<SceneObject> Position = null!;
    [Designer] Parameter<bool> ChangeMovement = false;
    [Designer] Parameter<bool> CanMove = false;

    public override void OnEnter()
    {
        if (Player.Current is not { } player)
            return;

        // A missing object skips only the teleport; the movement setting below is still applied.
        if (Position.Value.OrNull() is { } place)
            player.Teleport(place.Transform);
        if (ChangeMovement.Value)
            player.EnableMovement(CanMove.Value);
    }
}
