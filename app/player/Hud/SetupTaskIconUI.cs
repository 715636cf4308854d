namespace Zephlor.Pebblo.UI;

/// <summary>Lets a scene's designer events set the task icon.</summary>
public sealed class SetupTaskIconUI : Component
{
    [Designer] Texture? sprite;
    [Designer] bool beat;
    [Designer] bool showCounter;
    [Designer] int counter;

    /// <summary>Applies the designer's values, whatever the flag.</summary>
    public void Show(bool show)
    {
        if (Scenes.Find<TaskIconUI>() is not { } task)
            return;

        task.Sprite = sprite;
        task.Beat = beat;
        if (showCounter)
            task.SetCount(counter);
        task.ShowCounter = showCounter;
    }

    public void SetCount(int count)
    {
        counter = count;
        if (Scenes.Find<TaskIconUI>() is not { } task)
            return;

        task.SetCount(count);
        task.ShowCounter = true;
    }
}
