using KorvaneGames.GameFramework;

namespace Zephlor.Pebblo.Playhouse;

/// <summary>A wallpaper or a flooring: its icon is the pattern, and its id is what a wall remembers.</summary>
public sealed class WallpaperItem : Item
{
    [Designer] string group = "";

    /// <summary>The group of walls that it is offered for.</summary>
    public string Group => group;
}
