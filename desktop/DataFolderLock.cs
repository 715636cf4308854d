namespace Desktop;

/// <summary>
/// Keeps a second copy of the game off a data folder that one already plays on, where the last to save would win. The system
/// lets go of the lock when the process ends, however it ends, so a copy that was killed leaves nothing in the way.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    const string FileName = "pebblo.lock";

    readonly FileStream? file;

    DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Null while another copy holds the folder. Where the lock cannot even be made, on a disk that is full or forbids
    /// writing, nothing can be saved either, so the game plays on without one.
    /// </summary>
    public static DataFolderLock? Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // The runtime takes the system's lock for a file that is shared with nobody.
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
