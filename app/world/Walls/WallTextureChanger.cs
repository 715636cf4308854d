/*
 * Walls are found by their group, the picked ones are changed, and what was chosen is stored in
 * Settings under the wall's id. Gather searches the scenes and adds to allWalls, from which
 * PickedWalls takes its pick, so walls become known only through SetSelectedState or
 * SetWallPickingMode. OnFirstFrame calls both, then restores paper and colour from the stored
 * values.
 */
using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo.Playhouse;

/// <summary>Papers and colours the selected walls of one group, and gives them back their look when the scene starts.</summary>
public sealed class WallTextureChanger : Component
{
    const string PaperKey = "WALL_", ColourKey = "WALL_COLOR_";

    [Designer] string group = "";
    [Designer] ItemDatabaseData? wallpaperDatabase;
    [Designer] bool startWallSelectionState;

    readonly List<Wallpaper> allWalls = [];
    bool wallPickingMode;

    public string Group => group;

    /// <summary>
    /// Empty outside picking mode, so SetWallpaper and ApplyColor then change and store nothing.
    /// </summary>
    IEnumerable<Wallpaper> PickedWalls => allWalls.Where(wall => wallPickingMode && wall.Exists() && wall.Selected);

    public void SetSelectedState(bool selected)
    {
        foreach (var wall in Gather())
            wall.Selected = selected;
    }

    public void SetWallPickingMode(bool enable)
    {
        wallPickingMode = enable;
        // Done while the walls still take a selection; once disabled, they ignore Selected.
        if (!enable)
            SetSelectedState(false);
        foreach (var wall in Gather())
            wall.EnableSelection = enable;
    }

    public void SetWallpaper(WallpaperItem item)
    {
        foreach (var wall in PickedWalls)
        {
            wall.SetWallpaper(item);
            if (wall.ID != "")
                Settings.SetInt(PaperKey + wall.ID, item.Id);
        }
    }

    public void ApplyColor(Colour c)
    {
        foreach (var wall in PickedWalls)
        {
            wall.SetColor(c);
            if (wall.ID != "")
                Settings.SetString(ColourKey + wall.ID, Json.Write(new StoredColour(c.R, c.G, c.B, c.A)));
        }
    }

    protected override void OnFirstFrame()
    {
        SetSelectedState(startWallSelectionState);
        SetWallPickingMode(false);
        if (!wallpaperDatabase.Exists())
            return;

        foreach (var wall in allWalls.Where(wall => wall.ID != ""))
        {
            RestorePaper(wall, wallpaperDatabase);
            RestoreColour(wall);
        }
    }

    static void RestorePaper(Wallpaper wall, ItemDatabaseData database)
    {
        if (!Settings.Has(PaperKey + wall.ID))
            return;

        // An id that leads to no WallpaperItem is logged, and the wall keeps its look.
        if (database.GetItemByID(Settings.GetInt(PaperKey + wall.ID)) is WallpaperItem item)
            wall.SetWallpaper(item);
        else
            Log.Error("No wall item found");
    }

    static void RestoreColour(Wallpaper wall)
    {
        if (!Settings.Has(ColourKey + wall.ID))
            return;

        if (Json.TryRead(Settings.GetString(ColourKey + wall.ID), out StoredColour? stored) && stored.IsFinite)
            wall.SetColor(new(stored.r, stored.g, stored.b, stored.a));
        else
            Log.Error("Wall color error");
    }

    List<Wallpaper> Gather()
    {
        var walls = Scenes.FindAll<Wallpaper>().FindAll(wall => wall.Group == group);
        // Walls already listed are left out, so repeated calls add no duplicates. None is ever
        // removed, which is why PickedWalls checks Exists.
        allWalls.AddRange([.. walls.Except(allWalls)]);
        return walls;
    }

    /// <summary>Its names are those in the stored text.</summary>
    sealed record StoredColour(float r, float g, float b, float a)
    {
        /// <summary>
        /// One NaN or infinity spoils the sum, so a single test covers all four; finite numbers
        /// whose sum overflows fail too.
        /// </summary>
        public bool IsFinite => float.IsFinite(r + g + b + a);
    }
}
