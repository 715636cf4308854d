using KorvaneGames;

namespace Zephlor.Pebblo;

/// <summary>Reads and writes the save so that no trouble with the disk loses progress or stops the game.</summary>
sealed class SaveFile
{
    const string NotASave = "it is not a saved game";

    /// <summary>A file that could be neither read nor moved may hold progress, so this run never replaces it.</summary>
    bool leftAlone;

    static string FilePath => SaveManager.SaveFilePath;
    static string BackupPath => StoredFiles.BackupOf(FilePath);

    /// <summary>The save, or the one before it if it is damaged. Null if the game has to start afresh.</summary>
    public SaveData? Read()
    {
        bool existed = Path.Exists(FilePath);
        string? text = SaveManager.LoadDataFromLocalStorageAsString();
        Log.Info("Loaded data: " + (text ?? "NULL"));

        // Read even when it is not needed: the next save would overwrite a damaged one unseen.
        var backup = readBackup();
        if (!existed)
            return null;
        if (text is not null && Json.TryRead(text, out SaveData? save))
            return save;

        leftAlone = text is null || (text != "" && !StoredFiles.SetAside(FilePath, NotASave));
        if (text is null || backup is null)
            return null;

        // A rename works on a full disk too. Without it, the next start would find no save and begin afresh.
        Log.Warning("Going on from " + Path.GetFileName(BackupPath));
        if (!leftAlone)
            StoredFiles.Attempt("The backup could not be moved", () => File.Move(BackupPath, FilePath, overwrite: true));
        return backup;
    }

    public void Write(SaveData save)
    {
        if (leftAlone)
            Log.Warning($"The game is not saved: {SaveManager.defaultSaveFileName} could not be read and is left alone");
        else
            StoredFiles.Attempt("The game could not be saved", () => SaveManager.SaveDataToLocalStorage(Json.Write(save)));
    }

    static SaveData? readBackup()
    {
        if (!File.Exists(BackupPath))
            return null;

        string text = "";
        StoredFiles.Attempt("The backup could not be read", () => text = File.ReadAllText(BackupPath));
        if (!Json.TryRead(text, out SaveData? backup))
            StoredFiles.SetAside(BackupPath, NotASave);
        return backup;
    }
}
