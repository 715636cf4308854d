/*
 * Lets the user pick an image file and saves it into the gallery. BrowseImage switches VR off and
 * opens the picker; a loaded picture goes to Save, which switches VR on again, while a failure or
 * a cancellation does so through GiveUp. The picker's events are heard only while the window is
 * enabled.
 */
using Kits.Headset;
using Kits.ImagePicker;

namespace Zephlor.Pebblo.UI;

/// <summary>The window that brings photos from the computer into the gallery.</summary>
public sealed class PhotoViewerUI : GalleryWindow
{
    [Designer(Required = true)] PicturePicker picker = null!;

    protected override TextureLoader? Loader => Scenes.Find<TextureLoader>();

    public void BrowseImage()
    {
        HeadsetRuntime.IsVrOn = false;
        picker.Browse();
    }

    public override void RefreshImages()
    {
        ClearList();
        // Without a loader the error is logged and the list stays empty.
        foreach (var picture in ExpectLoader()?.Textures ?? [])
            AddEntry(picture);
    }

    public void testLoad()
    {
        if (testTexture.Exists())
            OnImageLoaded("test.png", testTexture, default);
    }

    protected override void OnEnable()
    {
        picker.Selected += OnImageSelected;
        picker.Loaded += OnImageLoaded;
        picker.Failed += OnError;
        picker.Cancelled += OnCancel;
    }

    protected override void OnFirstFrame()
    {
        // Tested first because RefreshImages logs an error when there is no loader.
        if (Loader is not null)
            RefreshImages();
    }

    protected override void OnDisable()
    {
        // Once nobody listens, nobody would switch VR back on.
        picker.Cancel();
        picker.Selected -= OnImageSelected;
        picker.Loaded -= OnImageLoaded;
        picker.Failed -= OnError;
        picker.Cancelled -= OnCancel;
    }

    /// <summary>
    /// Only logs: VR stays off until the picker reports a loaded picture, a failure or a
    /// cancellation.
    /// </summary>
    static void OnImageSelected(string path, Orientation orientation) => Log.Info("Image Location : " + path);

    static void OnError(string message) => GiveUp("Error : " + message);

    static void OnCancel() => GiveUp("Cancel by user");

    static void GiveUp(string reason)
    {
        Log.Info(reason);
        HeadsetRuntime.IsVrOn = true;
    }

    void OnImageLoaded(string path, Texture picture, Orientation orientation)
    {
        Log.Info("Image Location : " + path);
        Save(picture);
    }
}
