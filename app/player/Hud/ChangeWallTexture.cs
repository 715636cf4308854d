using Zephlor.Pebblo.Playhouse;

namespace Zephlor.Pebblo.UI;

/// <summary>A button that puts its wallpaper on the picked walls of the wallpaper's group.</summary>
public sealed class ChangeWallTexture : Component
{
    [Designer(Required = true)] WallpaperItem wallpaper = null!;

    public void Change()
    {
        foreach (var decorator in Scenes.FindAll<WallTextureChanger>())
            if (decorator.Group == wallpaper.Group)
                decorator.SetWallpaper(wallpaper);
    }
}
