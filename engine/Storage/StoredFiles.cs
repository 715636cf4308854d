namespace Engine;

/// <summary>The data folder, and the one way in which files get there.</summary>
public static class StoredFiles
{
    const string UnfinishedEnding = ".tmp", DamagedEnding = ".damaged-";

    public static string Folder => World.Current.Setup.DataFolder;

    /// <summary>True for the errors that a full, locked or forbidden disk gives.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Replaces a file so that a crash at any moment leaves the old content or the new one, and a power cut after it the new
    /// one. With <paramref name="keepBackup"/> the old content stays as <c>NAME.bak</c>. File errors reach the caller, but for
    /// those of the backup, which is not worth losing the new content for. A failed write takes its unfinished file away.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool keepBackup = false)
    {
        if (keepBackup && File.Exists(path))
            Attempt("Cannot keep a backup of " + Path.GetFileName(path), () => KeepBackupOf(path));

        var file = Begin(path);
        try
        {
            file.Write(bytes);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Abandon(file);
            throw;
        }
        Finish(file, path);
    }

    /// <summary>Opens the unfinished file of a write whose bytes come bit by bit. <see cref="Finish"/> puts it in place.</summary>
    public static FileStream Begin(string path)
    {
        string temporary = path + UnfinishedEnding;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return new FileStream(temporary, FileMode.Create, FileAccess.ReadWrite);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Attempt("Cannot remove " + Path.GetFileName(temporary), () => RemoveUnfinished(temporary));
            throw;
        }
    }

    /// <summary>Replaces the file at <paramref name="path"/> with the one that <see cref="Begin"/> opened and that is now full.</summary>
    public static void Finish(FileStream file, string path)
    {
        try
        {
            file.Flush(flushToDisk: true);
            file.Dispose();
            File.Move(file.Name, path, overwrite: true);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Abandon(file);
            throw;
        }
        FolderSync.Sync(Path.GetDirectoryName(path)!);
    }

    /// <summary>Takes away a file that <see cref="Begin"/> opened: on a nearly full disk it would take the room that the next write needs.</summary>
    public static void Abandon(FileStream file) => Attempt("Cannot remove " + Path.GetFileName(file.Name), () =>
    {
        file.Dispose();
        RemoveUnfinished(file.Name);
    });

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

    /// <summary>
    /// Takes away what writes that a crash cut short left in the data folder. Such a write never happened: the file that it
    /// was to replace is whole, and a picture's number, once used, is not used again.
    /// </summary>
    internal static void RemoveUnfinished()
    {
        var everyFile = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        if (Directory.Exists(Folder))
            foreach (string path in Directory.EnumerateFiles(Folder, "*" + UnfinishedEnding, everyFile).Where(IsUnfinished))
                if (Attempt("Cannot remove " + Path.GetFileName(path), () => File.Delete(path)))
                    Log.Info($"Removed {Path.GetRelativePath(Folder, path)}, which a write that did not finish left");
    }

    public static string BackupOf(string path) => path + ".bak";

    /// <summary>True for a file that <see cref="SetAside"/> renamed.</summary>
    public static bool IsSetAside(string path) => Path.GetFileName(path).Contains(DamagedEnding, StringComparison.Ordinal);

    /// <summary>
    /// Renames a file that cannot be understood, so that nothing overwrites it, and says so in the log. With a
    /// <paramref name="replacement"/>, that file takes its place in the same step, so that no moment is without one.
    /// False if it has to stay where it is; the replacement then stays too.
    /// </summary>
    public static bool SetAside(string path, string reason, string? replacement = null)
    {
        string name = Path.GetFileName(path), stem = $"{path}{DamagedEnding}{DateTime.Now:yyyyMMdd-HHmmss}", aside = stem;
        for (int attempt = 2; File.Exists(aside); attempt++)
            aside = $"{stem}-{attempt}";

        try
        {
            if (replacement is null)
                File.Move(path, aside);
            else
                File.Replace(replacement, path, aside);
            FolderSync.Sync(Path.GetDirectoryName(path)!);
            Log.Warning($"{name} is damaged and was set aside as {Path.GetFileName(aside)}: {reason}");
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"{name} is damaged and cannot be set aside: {error.Message}");
            return false;
        }
    }

    static void KeepBackupOf(string path)
    {
        if (File.ReadAllBytes(path) is { Length: > 0 } previous)
            Write(BackupOf(path), previous);
    }

    /// <summary>What blocks the name may be no file of ours.</summary>
    static void RemoveUnfinished(string temporary)
    {
        if (File.Exists(temporary))
            File.Delete(temporary);
    }
}
