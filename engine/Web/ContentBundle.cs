namespace Engine;

/// <summary>Downloaded content. Until it is unloaded its files are found like the game's own, which they never replace.</summary>
public sealed class ContentBundle : EngineObject
{
    readonly MemoryContent files;

    internal ContentBundle(MemoryContent files) => Library.Mount(this.files = files);

    static ContentLibrary Library => World.Current.Content;

    /// <summary>Reads all of it now instead of on first use, and logs its mistakes.</summary>
    public void LoadAll()
    {
        if (!IsDestroyed && Library.ReadAll(files) is { Count: > 0 } mistakes)
            Log.Error(string.Join('\n', mistakes));
    }

    public void Unload(bool destroyLoadedAssets)
    {
        Library.Unmount(files, destroyLoadedAssets);
        IsDestroyed = true;
    }

    public override void DestroyNow() => Unload(destroyLoadedAssets: false);
}
