/*
 * On entry, runs up to two independent effects on the current player, each with its own switch,
 * direction and duration. Without a player neither runs.
 */
using Kits.LevelScripts;

namespace Zephlor.Pebblo.FsmActions;

/// <summary>Highlights the child's view, fades it, or both.</summary>
[ActionInfo(ActionCategory.Character, "Pebblo player actions")]
public sealed class PlayerCameraAction : ScriptAction
{
    [Designer] Parameter<bool> doHighlight = false;
    [Designer] Parameter<bool> highlight = true;
    [Designer] Parameter<float> highlightDuration = 2;
    [Designer] Parameter<bool> doFade = false;
    [Designer] Parameter<bool> fadeIn = true;
    [Designer] Parameter<float> fadeDuration = 2;

    public override void OnEnter()
    {
        if (Player.Current is not { } player)
            return;

        // The highlight flag counts only while doHighlight is on. Then false asks for the
        // highlight to be taken away, whereas doHighlight off leaves it as it is.
        if (doHighlight.Value && highlight.Value)
            player.Camera.Highlight(highlightDuration.Value);
        else if (doHighlight.Value)
            player.Camera.DisableHighlight(highlightDuration.Value);

        if (doFade.Value && fadeIn.Value)
            player.FadeInScreen(fadeDuration.Value);
        else if (doFade.Value)
            player.FadeOutScreen(fadeDuration.Value);
    }
}
