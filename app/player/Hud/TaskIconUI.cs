namespace Zephlor.Pebblo.UI;

/// <summary>The picture of the task in hand, and how much of it is done.</summary>
public sealed class TaskIconUI : Component
{
    [Designer(Required = true)] Image icon = null!;
    [Designer(Required = true)] ClipPlayer anim = null!;
    [Designer(Required = true)] Text counter = null!;
    [Designer(Required = true)] SceneObject counterContainer = null!;

    /// <summary>The card behind the icon, which comes and goes with it.</summary>
    [Designer] Image? backing;

    int currentCount, maxCount;

    /// <summary>Without one, the icon and the counter are hidden.</summary>
    public Texture? Sprite
    {
        get => icon.Sprite;
        set
        {
            icon.Sprite = value;
            showIcon(value.Exists());
            if (!value.Exists())
                ShowCounter = false;
        }
    }

    public bool Beat { get => anim.IsPlaying; set => anim.SetPlaying(value); }
    public bool ShowCounter { get => counterContainer.IsActiveSelf; set => counterContainer.SetActive(value); }

    public void SetCount(int num)
    {
        currentCount = num;
        writeCounter();
    }

    public void SetMaxCount(int num)
    {
        maxCount = num;
        writeCounter();
    }

    protected override void OnCreate() => showIcon(false);

    void showIcon(bool shown)
    {
        icon.Enabled = shown;
        backing?.Enabled = shown;
    }

    void writeCounter() => counter.Value = $"{currentCount}/{maxCount}";
}
