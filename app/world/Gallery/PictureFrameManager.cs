/*
 * Puts textures on frames and stores, as JSON in the settings, which gallery file each frame
 * shows. On the first frame the stored pairs are read back, finding frames by Id and pictures by
 * file name. Later, hanging or deleting a picture updates frameToFileName, and save writes the
 * whole map anew. Drawings go from the canvas into the loader without touching the frames.
 */
using Kits.Colouring;

namespace Zephlor.Pebblo;

/// <summary>Hangs gallery pictures in the frames, remembers what hangs where, and saves colourings into the gallery.</summary>
public sealed class PictureFrameManager : Component
{
    const string saveKey = "PICTURE_MANAGER_DATA";

    [Designer(Required = true)] TextureLoader loader = null!;
    [Designer] ColouringCanvas? canvasController;
    [Designer] PictureFrame[] frames = [];
    [Designer] DesignerEvent onPictureHung = new();
    [Designer] DesignerEvent onDrawingSaved = new();
    [Designer] DesignerEvent onDrawingNotSaved = new();

    /// <summary>
    /// A frame that shows its default picture or a texture from outside the gallery has no entry,
    /// so nothing is stored for it.
    /// </summary>
    readonly Dictionary<PictureFrame, string> frameToFileName = [];

    public TextureLoader TextureLoader => loader;

    /// <summary>A picture that is not the gallery's hangs only until the scene ends.</summary>
    public void SetTextureToFrame(Texture texture)
    {
        // Takes the first frame of the list; without frames nothing is saved or raised.
        if (frames is not [var frame, ..])
            return;

        frame.Texture = texture;
        // The loader has no file name for a foreign texture. The frame's old entry must then go,
        // or the next start would hang the earlier picture again.
        if (loader.GetTextureFileName(texture) is { } fileName)
            frameToFileName[frame] = fileName;
        else
            frameToFileName.Remove(frame);
        save();
        onPictureHung.Raise();
    }

    public void SaveCurrentDrawing()
    {
        if (canvasController.Exists())
            StartRoutine(canvasController.RenderPicture(drawing =>
                (loader.SaveTexture(drawing) is null ? onDrawingNotSaved : onDrawingSaved).Raise()));
    }

    protected override void OnFirstFrame()
    {
        if (Settings.Has(saveKey))
            Restore(Settings.GetString(saveKey));
        // Subscribed after restoring; OnDestroy undoes it.
        loader.OnTextureDeleted += OnTextureDeleted;
    }

    protected override void OnDestroy() => loader.OnTextureDeleted -= OnTextureDeleted;

    void Restore(string stored)
    {
        if (stored == "")
            Log.Error("failed to get save key");
        else if (!Json.TryRead(stored, out PictureFrameManagerData? data) || data.Frames is null)
            Log.Error("failed to parse json");
        else
            foreach (var entry in data.Frames.OfType<PictureFrameData>())
                Restore(entry);
    }

    void Restore(PictureFrameData entry)
    {
        // An entry whose frame or picture is gone is logged and left out of the map, so the next
        // save drops it.
        if (Array.Find(frames, frame => frame.Id == entry.Id) is not { } frame)
            Log.Error("No frame found for frame data: " + entry.Id);
        else if (loader.GetTextureByFileName(entry.ImageFileName) is not { } picture)
            Log.Error("texture is null for frame" + frame.Id);
        else
            (frameToFileName[frame], frame.Texture) = (entry.ImageFileName, picture);
    }

    void OnTextureDeleted(Texture texture)
    {
        // The loader has already forgotten the texture's path and destroyed it, so frames are
        // found by comparing textures, not file names.
        foreach (var frame in frames.Where(frame => frame.Shows(texture)))
        {
            frame.ResetToDefaultTexture();
            frameToFileName.Remove(frame);
        }
        save();
    }

    void save()
    {
        var data = new PictureFrameManagerData();
        foreach (var (frame, fileName) in frameToFileName)
        {
            data.Frames.Add(new() { Id = frame.Id, ImageFileName = fileName });
            Log.Info("Saved frame: " + frame.Id + " " + fileName);
        }
        Settings.SetString(saveKey, Json.Write(data));
    }
}

/// <summary>What hangs where, as it is stored.</summary>
public sealed class PictureFrameManagerData
{
    public List<PictureFrameData> Frames = [];
}

/// <summary>One frame and the name of the file that it shows.</summary>
public sealed class PictureFrameData
{
    public string Id = "";
    public string ImageFileName = "";
}
