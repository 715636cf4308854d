/*
 * Looks up the task icon in the scene on entry and copies the action's settings to it. Without
 * such an icon nothing happens.
 */
using Kits.LevelScripts;
using Zephlor.Pebblo.UI;

namespace Zephlor.Pebblo.FsmActions;

/// <summary>Shows a task's picture and counter on the HUD; without a picture, clears it.</summary>
[ActionInfo(ActionCategory.Character, "Pebblo player actions")]
public sealed class SetTaskIcon : ScriptAction
{
    [Designer] Parameter<Texture> Sprite = new();
    [Designer] Parameter<bool> Beat = false;
    [Designer] Parameter<bool> ShowCounter = false;
    [Designer] Parameter<int> Count = 0;
    [Designer] Parameter<int> MaxCount = 10;

    public override void OnEnter()
    {
        if (Scenes.Find<TaskIconUI>() is not { } task)
            return;

        task.Sprite = Sprite.Value;
        task.Beat = Beat.Value;
        // With the counter off, Count and MaxCount are not passed on. With it on, they are set
        // before the counter is shown.
        if (ShowCounter.Value)
        {
            task.SetCount(Count.Value);
            task.SetMaxCount(MaxCount.Value);
        }
        task.ShowCounter = ShowCounter.Value;
    }
}
