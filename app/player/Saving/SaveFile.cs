using KorvaneGames;

namespace Zephlor.Pebblo;

/// <summary>Reads and writes the save so that no trouble with the disk loses progress or stops the game.</summary>
sealed class SaveFile
{
    const string NotASave = "it is not a saved game";

    /// <summary>Enough of a save to see what it holds: the rest does not belong in the log.</summary>
    const int MostLogged = 300;

    /// <summary>A file that could be neither read nor moved may hold progress, so this run never replaces it.</summary>
    bool leftAlone;

    /// <summary>The same for a damaged backup: the saves of this run keep none.</summary>
    bool backupLeftAlone;

    static string FilePath => SaveManager.SaveFilePath;
    static string BackupPath => SaveManager.BackupPath;

    /// <summary>The save, or the one before it if it is damaged or gone. Null if the game has to start afresh.</summary>
    public SaveData? Read()
    {
        // A missing save is made empty, and the backup then takes its place as it does an emptied one's.
        string? text = SaveManager.LoadDataFromLocalStorageAsString(out bool damaged);
        Log.Info("Loaded data: " + (text is null ? "NULL" : Beginning(text)));

        // Read even when it is not needed: the next save would overwrite a damaged one unseen.
        var backup = readBackup();
        if (text is not null && Parse(text) is { } save)
            return save;

        leftAlone = text is null && !damaged;
        // Only a file that holds nothing at all is what a write cut short leaves: a mark before no text is some other file.
        bool emptied = text == "" && new FileInfo(FilePath) is { Exists: true, Length: 0 };
        if (backup is null)
        {
            leftAlone = leftAlone || (!emptied && !StoredFiles.SetAside(FilePath, NotASave));
            return null;
        }

        // In one rename, which works on a full disk too: a kill at any moment leaves the damaged save or the backup in its
        // place, never neither, which the next start would take for a first run. A save left alone stays as it is.
        Log.Warning("Going on from " + Path.GetFileName(BackupPath));
        if (leftAlone)
            return backup;
        if (emptied)
            StoredFiles.Attempt("The backup could not be moved", () => File.Move(BackupPath, FilePath, overwrite: true));
        else
            leftAlone = !StoredFiles.SetAside(FilePath, NotASave, replacement: BackupPath);
        return backup;
    }

    public void Write(SaveData save)
    {
        if (leftAlone)
            Log.Warning($"The game is not saved: {SaveManager.defaultSaveFileName} could not be read and is left alone");
        else
            StoredFiles.Attempt("The game could not be saved",
                () => SaveManager.SaveDataToLocalStorage(Json.Write(save), keepBackup: !backupLeftAlone));
    }

    /// <summary>A document that names none of the save's members is some other file, or a damaged one.</summary>
    static SaveData? Parse(string text) => Json.TryRead(text, out SaveData? save) ? save : null;

    static string Beginning(string text) => text.Length <= MostLogged ? text : $"{text[..MostLogged]}… ({text.Length} characters)";

    SaveData? readBackup()
    {
        string? text = SaveManager.LoadBackupAsString(out bool damaged);
        if (text is not null && Parse(text) is { } backup)
            return backup;

        bool unreadable = text is null && !damaged;
        if (File.Exists(BackupPath))
            backupLeftAlone = unreadable || !StoredFiles.SetAside(BackupPath, NotASave);
        return null;
    }
}
