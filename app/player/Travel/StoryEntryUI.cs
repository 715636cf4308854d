/*
 * Shows one story's title, picture and lock; its owner calls Highlight for the chosen row and
 * Activate for an open or locked one, and the two do not disturb each other because they colour
 * different parts.
 */
namespace Zephlor.Pebblo.UI;

/// <summary>One row of the story list.</summary>
public sealed class StoryEntryUI : Component
{
    [Designer(Required = true)] Text title = null!;
    [Designer(Required = true)] Image image = null!;
    [Designer] Image? picture;
    [Designer] SceneObject? lockMark;
    [Designer] Colour highlightColor = Colour.Green;
    [Designer] Colour normalColor = Colour.Grey;
    [Designer] Colour disabledTextColor = Colour.Grey;

    public LevelInfo? LevelInfo { get; set; }
    public string Title { get => title.Value; set => title.Value = value; }

    public void Highlight(bool on) => image.Colour = on ? highlightColor : normalColor;

    public void ShowPicture(Texture? sprite) => picture?.Sprite = sprite;

    public void Activate(bool activate)
    {
        title.Colour = activate ? Colour.White : disabledTextColor;
        // The picture takes the title's colour, so a locked story is dimmed as a whole.
        picture?.Colour = title.Colour;
        lockMark?.SetActive(!activate);
    }
}
