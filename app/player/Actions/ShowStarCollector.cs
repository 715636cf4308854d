using Kits.LevelScripts;
using Zephlor.Pebblo.UI;

namespace Zephlor.Pebblo.FsmActions;

/// <summary>Shows or hides the star counter and recounts it, even if the script has moved on by then.</summary>
[ActionInfo(ActionCategory.Character, "Pebblo player actions")]
public sealed class ShowStarCollector : ScriptAction
{
    [Designer] Parameter<bool> Show = false;
    [Designer] Parameter<bool> Beat = false;
    [Designer] Parameter<float> Delay = 0;

    public override void OnEnter() => StartRoutine(showLater());

    IEnumerator showLater()
    {
        if (Delay.Value > 0)
            yield return Wait.Seconds(Delay.Value);
        Scenes.Find<PlayerUI>()?.ShowStarCollector(Show.Value, Beat.Value);
    }
}
