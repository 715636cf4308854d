using KorvaneGames.Common;

namespace KorvaneGames;

/// <summary>Keeps one save file of UTF-8 text in the data folder, and the save before it as a backup.</summary>
public static class SaveManager
{
    public static string defaultSaveFileName = "save1.bin";
    public static byte[]? cachedData;

    public static string SaveFilePath => Path.Combine(GetLocalSavePath(), defaultSaveFileName);

    public static string GetLocalSavePath() => StoredFiles.Folder;

    /// <summary>An empty text never replaces a save. File errors reach the caller.</summary>
    public static void SaveDataToLocalStorage(string? data)
    {
        if (!string.IsNullOrEmpty(data))
            SaveDataToLocalStorage(Utils.GetBytesFromString(data));
    }

    public static void SaveDataToLocalStorage(byte[] data) => StoredFiles.Write(SaveFilePath, data, keepBackup: true);

    /// <summary>A missing file is created empty; a failed read is logged and gives null.</summary>
    public static string? LoadDataFromLocalStorageAsString()
    {
        try
        {
            if (!File.Exists(SaveFilePath))
                StoredFiles.Write(SaveFilePath, []);
            return Utils.GetStringFromBytes(File.ReadAllBytes(SaveFilePath));
        }
        catch (Exception error) when (StoredFiles.IsFileError(error))
        {
            Log.Error(error.Message);
            return null;
        }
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
        File.Delete(StoredFiles.BackupOf(SaveFilePath));
        File.Delete(SaveFilePath);
    }
}
