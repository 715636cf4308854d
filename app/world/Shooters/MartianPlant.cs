namespace Zephlor.Pebblo;

/// <summary>A plant that lobs only once it has been woken.</summary>
public sealed class MartianPlant : Lobber
{
    [Designer] DesignerEvent onAwake = new();
    [Designer] bool isAwaken;

    public bool IsAwaken
    {
        get => isAwaken;
        set
        {
            bool wakes = value && !isAwaken;
            isAwaken = value;
            if (wakes)
                onAwake.Raise();
        }
    }

    protected override bool IsAbleToShoot => isAwaken;
}
