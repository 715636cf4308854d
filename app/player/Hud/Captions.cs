namespace Zephlor.Pebblo.UI;

/// <summary>Writes out whatever is being spoken, on a card that is there only while somebody speaks.</summary>
public sealed class Captions : Component
{
    [Designer(Required = true)] SceneObject card = null!;
    [Designer(Required = true)] Text text = null!;

    protected override void OnLateFrame()
    {
        string? words = Sound.SpokenWords;
        card.SetActive(words is not null);
        if (words is not null)
            text.Value = words;
    }
}
