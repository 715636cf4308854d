namespace Engine;

/// <summary>The data folder, and the one way in which files get there.</summary>
public static class StoredFiles
{
    const string UnfinishedEnding = ".tmp";

    public static string Folder => World.Current.Setup.DataFolder;

    /// <summary>True for the errors that a full, locked or forbidden disk gives.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Replaces a file so that a crash at any moment leaves the old content or the new one. With
    /// <paramref name="keepBackup"/> the old content stays as <c>NAME.bak</c>. File errors reach the caller, but for those of
    /// the backup, which is not worth losing the new content for.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool keepBackup = false)
    {
        if (keepBackup && File.Exists(path) && File.ReadAllBytes(path) is { Length: > 0 } previous)
            Attempt("Cannot keep a backup of " + Path.GetFileName(path), () => Write(BackupOf(path), previous));

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = path + UnfinishedEnding;
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Does something with files. A file error is logged after the given words, and makes the answer false.</summary>
    public static bool Attempt(string failure, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"{failure}: {error.Message}");
            return false;
        }
    }

    /// <summary>True for what a write leaves behind when a crash or a full disk cuts it short.</summary>
    public static bool IsUnfinished(string path) => path.EndsWith(UnfinishedEnding, StringComparison.Ordinal);

    public static string BackupOf(string path) => path + ".bak";

    /// <summary>
    /// Renames a file that cannot be understood, so that nothing overwrites it, and says so in the log.
    /// False if it has to stay where it is.
    /// </summary>
    public static bool SetAside(string path, string reason)
    {
        string name = Path.GetFileName(path), stem = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}", aside = stem;
        for (int attempt = 2; File.Exists(aside); attempt++)
            aside = $"{stem}-{attempt}";

        try
        {
            File.Move(path, aside);
            Log.Warning($"{name} is damaged and was set aside as {Path.GetFileName(aside)}: {reason}");
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"{name} is damaged and cannot be set aside: {error.Message}");
            return false;
        }
    }
}
