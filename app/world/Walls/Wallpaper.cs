/*
 * A click flips Selected, which shows as blinking through a number in the wall's material.
 * EnableSelection is the gate: setting it to false deselects the wall, switches off its collider
 * and makes Selected ignore what it is given. SetWallpaper and SetColor work whatever the
 * selection, and leave storing to their caller.
 */
namespace Zephlor.Pebblo.Playhouse;

/// <summary>A wall or a floor that the child can select with a click, and then paper and colour.</summary>
public sealed class Wallpaper : Component, IPointerClickListener
{
    const string blinkingParamName = "_Blinking", ColourParamName = "_Color2";

    [Designer] string id = "";
    [Designer] string group = "";
    [Designer] Renderer? _renderer;
    [Designer] AudioClip? clickSound;
    [Designer] DesignerEvent onSelectionEnabled = new();
    [Designer] DesignerEvent onSelectionDisabled = new();
    [Designer(Required = true)] Collider wallCollider = null!;

    bool selected;
    bool enableSelection = true;

    /// <summary>A wall without one is never stored.</summary>
    public string ID => id;

    public string Group => group;
    public WallpaperItem? WallpaperItem { get; set; }
    public Colour Color { get; set; }

    public bool Selected
    {
        get => selected;
        set
        {
            if (!enableSelection)
                return;

            selected = value;
            // X alone is replaced; the other components keep what the material held.
            Surface.SetVector(blinkingParamName, Surface.GetVector(blinkingParamName) with { X = value ? 1 : 0 });
        }
    }

    public bool EnableSelection
    {
        get => enableSelection;
        set
        {
            // Comes before the flag changes, or the setter would return early and the wall would
            // go on blinking.
            if (!value)
                Selected = false;
            // Setting the same value again still raises the event below.
            enableSelection = wallCollider.Enabled = value;
            (value ? onSelectionEnabled : onSelectionDisabled).Raise();
        }
    }

    Material Surface => (_renderer ??= Get<Renderer>()!).OwnMaterial;

    public void OnPointerClick(PointerEventData pointer) => ToggleSelected();

    public void ToggleSelected()
    {
        Sound.PlayAt(clickSound, Camera.Main?.Transform.Position);
        Selected = !selected;
    }

    public void SetWallpaper(WallpaperItem wallItem)
    {
        WallpaperItem = wallItem;
        Surface.MainTexture = wallItem.Icon;
    }

    public void SetColor(Colour c)
    {
        Color = c;
        Surface.SetColour(ColourParamName, c);
    }
}
