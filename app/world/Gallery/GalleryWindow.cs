/*
 * Keeps a paged list of picture entries in step with a gallery. A subclass names the loader and
 * rebuilds the list in RefreshImages, calling ClearList and then AddEntry for each picture. Saving
 * and removing go through the loader first and then call RefreshImages, so the list shows what the
 * loader holds.
 */
using Kits.Headset;
using Kits.SnapList;

namespace Zephlor.Pebblo.UI;

/// <summary>What the photo viewer and the picture browser share: a list of the gallery's pictures.</summary>
public abstract class GalleryWindow : Component
{
    protected const string NoLoader = "Loader is null";

    [Designer(Required = true)] SnappingList scroll = null!;
    [Designer] protected Texture? testTexture;

    /// <summary>Shown while there are no pictures.</summary>
    [Designer] SceneObject? emptyHint;

    [Designer] DesignerEvent onSaved = new();
    [Designer] DesignerEvent onNotSaved = new();

    protected int currentPhoto;

    /// <summary>The scene's gallery, if it has one.</summary>
    protected abstract TextureLoader? Loader { get; }

    public abstract void RefreshImages();

    public void NotifyPhotoChanged(int photoNum) => currentPhoto = photoNum;

    public void ShowNewest() => scroll.GoToPage(scroll.Count - 1);

    public void RemoveAll()
    {
        if (ExpectLoader() is not { } loader)
            return;

        loader.RemoveAllTextures();
        RefreshImages();
    }

    /// <summary>Does nothing: single pictures cannot be deleted.</summary>
    public void RemoveCurrent() { }

    protected TextureLoader? ExpectLoader()
    {
        var loader = Loader;
        if (loader is null)
            Log.Error(NoLoader);
        return loader;
    }

    protected void Save(Texture picture)
    {
        // VR comes back on before the loader is looked for, so a missing loader cannot leave it
        // off.
        HeadsetRuntime.IsVrOn = true;
        if (ExpectLoader() is not { } loader)
            return;

        // The list is rebuilt whether or not the file was written, and before either event is
        // raised, so listeners find it up to date.
        bool saved = loader.SaveTexture(picture) is not null;
        RefreshImages();
        (saved ? onSaved : onNotSaved).Raise();
    }

    protected void ClearList()
    {
        // The hint stays visible from here until AddEntry adds a picture, so an empty gallery
        // keeps it.
        scroll.RemoveAll().ForEach(entry => entry.Destroy());
        emptyHint?.SetActive(true);
    }

    protected RawImage AddEntry(Texture picture, Material? material = null)
    {
        var entry = new SceneObject("child") { Layer = SceneObject.Layer };
        entry.Add<UiRect>();
        var image = entry.Add(new RawImage { Texture = picture, Material = material });
        scroll.Add(entry);
        emptyHint?.SetActive(false);
        return image;
    }
}
