using KorvaneGames.Common;

namespace KorvaneGames;

/// <summary>Keeps one save file of UTF-8 text in the data folder, and the save before it as a backup.</summary>
public static class SaveManager
{
    /// <summary>Far more than any save holds: a larger file is damaged, and is not read.</summary>
    public const int MaxSaveBytes = 4 << 20;

    public static string defaultSaveFileName = "save1.bin";
    public static byte[]? cachedData;

    public static string SaveFilePath => Path.Combine(GetLocalSavePath(), defaultSaveFileName);

    public static string BackupPath => StoredFiles.BackupOf(SaveFilePath);

    public static string GetLocalSavePath() => StoredFiles.Folder;

    /// <summary>An empty text never replaces a save. File errors reach the caller.</summary>
    public static void SaveDataToLocalStorage(string? data, bool keepBackup = true)
    {
        if (!string.IsNullOrEmpty(data))
            SaveDataToLocalStorage(Utils.GetBytesFromString(data), keepBackup);
    }

    /// <summary>Without <paramref name="keepBackup"/> the backup stays as it is.</summary>
    public static void SaveDataToLocalStorage(byte[] data, bool keepBackup = true) =>
        StoredFiles.Write(SaveFilePath, data, keepBackup);

    /// <summary>A missing file is created empty; a failed read is logged and gives null.</summary>
    public static string? LoadDataFromLocalStorageAsString() => LoadDataFromLocalStorageAsString(out _);

    /// <summary>
    /// As <see cref="LoadDataFromLocalStorageAsString()"/>. <paramref name="damaged"/> tells a file that no save can be (too
    /// large, or failing in some other way than the disk's) from one that the disk would not give now.
    /// </summary>
    public static string? LoadDataFromLocalStorageAsString(out bool damaged)
    {
        if (!File.Exists(SaveFilePath))
        {
            damaged = false;
            try
            {
                StoredFiles.Write(SaveFilePath, []);
            }
            catch (Exception error) when (StoredFiles.IsFileError(error))
            {
                Log.Error(error.Message);
                return null;
            }
            return "";
        }
        return Read(SaveFilePath, out damaged);
    }

    /// <summary>The backup as the save is read, or null if there is none.</summary>
    public static string? LoadBackupAsString(out bool damaged)
    {
        damaged = false;
        return File.Exists(BackupPath) ? Read(BackupPath, out damaged) : null;
    }

    public static void SaveDataToCache(string? data)
    {
        if (!string.IsNullOrEmpty(data))
            cachedData = Utils.GetBytesFromString(data);
    }

    public static string? LoadDataFromCache() => cachedData is null ? null : Utils.GetStringFromBytes(cachedData);

    /// <summary>Deletes the backup too, or the deleted save could come back from it.</summary>
    public static void DeleteUserDataFromLocalStorage()
    {
        File.Delete(BackupPath);
        File.Delete(SaveFilePath);
    }

    /// <summary>Any error is logged and gives null: none may stop the game from starting.</summary>
    static string? Read(string path, out bool damaged)
    {
        try
        {
            damaged = false;
            var bytes = PlainFile.ReadAll(path, MaxSaveBytes, "any save");
            return Utils.GetStringFromBytes(bytes);
        }
        catch (Exception error)
        {
            damaged = !StoredFiles.IsFileError(error);
            Log.Error(error.Message);
            return null;
        }
    }
}
