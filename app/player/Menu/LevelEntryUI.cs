/*
 * Holds a level and its label, and passes itself to the listeners of OnClick when clicked, so that
 * whoever listens decides what the click means.
 */
namespace Zephlor.Pebblo.UI;

/// <summary>One row of the level list.</summary>
public sealed class LevelEntryUI : Component
{
    [Designer(Required = true)] Text levelNameLabel = null!;
    [Designer(Required = true)] Button loadButton = null!;
    [Designer(Required = true)] Image selectedImage = null!;
    [Designer] public EntryUIEvent OnClick = new();

    public LevelInfo? LevelInfo { get; set; }

    public bool Selected
    {
        get;
        set => selectedImage.SceneObject.SetActive(field = value);
    }

    public string LevelName
    {
        get => levelNameLabel.Value;
        set => levelNameLabel.Value = value.ToUpperInvariant();
    }

    public void HandleClick() => OnClick.Raise(this);

    public void EnableLevel(bool enable)
    {
        loadButton.Interactable = enable;
        // The graphic of a row that is switched off stops taking raycasts too; a button without a
        // target graphic is passed over.
        loadButton.TargetGraphic?.RaycastTarget = enable;
    }
}

/// <summary>A designer event that passes a row of the level list.</summary>
public sealed class EntryUIEvent : DesignerEvent<LevelEntryUI>;
