using System.Globalization;
using Kits.ImagePicker;

namespace Zephlor.Pebblo;

/// <summary>The child's photos and saved colourings: numbered PNG files, all of them held in memory.</summary>
public sealed class TextureLoader : Component
{
    const string textureFolderName = "TextureLoaderSavedImages", COUNTER_KEY = "TEXTURE_LOADER_COUNTER";

    [Designer] string folderPrefix = "Default";

    /// <summary>After pictures were saved or deleted, for whatever shows the gallery all the time.</summary>
    [Designer] DesignerEvent onChanged = new();

    readonly List<Texture> textures = [];
    readonly Dictionary<Texture, string> paths = [];

    /// <summary>The picture is destroyed by then: it is only good for comparing.</summary>
    public event Action<Texture>? OnTextureDeleted;

    public IReadOnlyList<Texture> Textures => textures;

    public string GetSavePath() => Path.Combine(StoredFiles.Folder, textureFolderName, folderPrefix);

    public Texture? GetTextureByFileName(string? fileName) => textures.Find(texture => GetTextureFileName(texture) == fileName);

    public string? GetTextureFileName(Texture texture) => Path.GetFileName(paths.GetValueOrDefault(texture));

    public void LoadSavedTextures()
    {
        Forget();
        foreach (string path in ListFolder().Order(StringComparer.Ordinal).OrderBy(path => NumberOf(path) ?? int.MaxValue))
            if (Read(path) is { } texture)
            {
                Log.Info("Texture: " + path + " loaded");
                Keep(texture, path);
            }
            else
                Log.Error("Failed to load " + path);
    }

    /// <summary>Stores a copy and returns its file name, or null if it could not be written.</summary>
    public string? SaveTexture(Texture texture)
    {
        int number = NextNumber();
        string path = PathOf(number);
        Settings.SetInt(COUNTER_KEY, number + 1);

        var copy = texture is RenderTexture drawn ? drawn.ReadBack() : texture.Copy();
        if (!StoredFiles.Attempt("Failed to save " + path, () => StoredFiles.Write(path, copy.EncodePng())))
            return null;

        Keep(copy, path);
        Log.Info("Texture saved to: " + path);
        onChanged.Raise();
        return Path.GetFileName(path);
    }

    public void RemoveTexture(Texture texture)
    {
        if (Delete(texture))
            onChanged.Raise();
    }

    public void RemoveAllTextures()
    {
        for (int i = textures.Count - 1; i >= 0; i--)
            Delete(textures[i]);
        onChanged.Raise();
    }

    protected override void OnCreate() => LoadSavedTextures();

    protected override void OnDestroy() => Forget();

    static int? NumberOf(string path) =>
        int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
        && number < int.MaxValue ? number : null;

    /// <summary>
    /// A file that is no picture, or one larger than any that the game keeps, is set aside; one that the disk does not give
    /// now is left for the next time.
    /// </summary>
    static Texture? Read(string path)
    {
        try
        {
            return Photo.ReadKept(path);
        }
        catch (InvalidDataException refused)
        {
            StoredFiles.SetAside(path, refused.Message);
        }
        catch (Exception error) when (StoredFiles.IsFileError(error))
        {
            // The caller says that it failed.
        }
        return null;
    }

    /// <summary>The counter may be gone or behind, so the folder has a say too.</summary>
    int NextNumber()
    {
        int number = Math.Max(Settings.GetInt(COUNTER_KEY), ListFolder().Max(NumberOf) + 1 ?? 0);
        while (File.Exists(PathOf(number)))
            number = (number + 1) & int.MaxValue;
        return number;
    }

    string PathOf(int number) => Path.Combine(GetSavePath(), number.ToString(CultureInfo.InvariantCulture) + ".png");

    string[] ListFolder()
    {
        string folder = GetSavePath();
        string[] files = [];
        if (!Directory.Exists(folder))
            Log.Info("Creating directory for TextureLoader: " + folder);
        StoredFiles.Attempt("Failed to open " + folder, () =>
        {
            Directory.CreateDirectory(folder);
            files =
            [
                .. Directory.GetFiles(folder).Where(path => !StoredFiles.IsUnfinished(path) && !StoredFiles.IsSetAside(path)),
            ];
        });
        return files;
    }

    bool Delete(Texture texture)
    {
        if (!paths.TryGetValue(texture, out string? path)
            || !StoredFiles.Attempt("Failed to delete " + path, () => File.Delete(path)))
            return false;

        textures.Remove(texture);
        paths.Remove(texture);
        texture.DestroyNow();
        Log.Info("Texture deleted: " + path);
        OnTextureDeleted?.Invoke(texture);
        return true;
    }

    void Keep(Texture texture, string path)
    {
        textures.Add(texture);
        paths[texture] = path;
    }

    void Forget()
    {
        textures.ForEach(texture => texture.DestroyNow());
        textures.Clear();
        paths.Clear();
    }
}
