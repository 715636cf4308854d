/*
 * Lists the gallery of the scene's frame manager and hangs the chosen picture through that
 * manager. RefreshImages fills raws in the order of the list's pages, so currentPhoto finds the
 * matching image in UseSelected.
 */
namespace Zephlor.Pebblo.UI;

/// <summary>The window in which the child chooses the picture that hangs in the frame.</summary>
public sealed class PictureBrowserUI : GalleryWindow
{
    [Designer] Material? imageMaterial;
    [Designer] DesignerEvent onUsed = new();

    readonly List<RawImage> raws = [];

    protected override TextureLoader? Loader => Scenes.Find<PictureFrameManager>()?.TextureLoader;

    public override void RefreshImages()
    {
        ClearList();
        currentPhoto = 0;
        raws.Clear();
        if (Loader is { } loader)
            raws.AddRange(loader.Textures.Select(picture => AddEntry(picture, imageMaterial)));
        else
            Log.Info(NoLoader);
    }

    public void UseSelected()
    {
        // An index past the end or a destroyed texture stops here, so nothing is hung and onUsed
        // is not raised.
        if (raws.ElementAtOrDefault(currentPhoto)?.Texture.OrNull() is not { } picture)
            return;

        Scenes.Find<PictureFrameManager>()?.SetTextureToFrame(picture);
        onUsed.Raise();
    }

    public void SavePicture(Texture tex) => Save(tex);

    public void testLoad()
    {
        if (testTexture.Exists())
            SavePicture(testTexture);
    }

    protected override void OnFirstFrame() => RefreshImages();
}
