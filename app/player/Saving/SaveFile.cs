using KorvaneGames;

namespace Zephlor.Pebblo;

/// <summary>Reads and writes the save so that no trouble with the disk loses progress or stops the game.</summary>
sealed class SaveFile
{
    /// <summary>A file that could be neither read nor moved may hold progress, so this run never replaces it.</summary>
    bool leftAlone;

    static string FilePath => SaveManager.SaveFilePath;

    /// <summary>The save, or the one before it if it is damaged. Null if the game has to start afresh.</summary>
    public SaveData? Read()
    {
        bool existed = Path.Exists(FilePath);
        string? text = SaveManager.LoadDataFromLocalStorageAsString();
        Log.Info("Loaded data: " + (text ?? "NULL"));
        if (!existed)
            return null;
        if (text is not null && Json.TryRead(text, out SaveData? save))
            return save;

        leftAlone = text is null || (text != "" && !StoredFiles.SetAside(FilePath, "it is not a saved game"));
        return text is null ? null : recoverBackup();
    }

    public void Write(SaveData save)
    {
        if (leftAlone)
        {
            Log.Warning($"The game is not saved: {SaveManager.defaultSaveFileName} could not be read and is left alone");
            return;
        }

        try
        {
            SaveManager.SaveDataToLocalStorage(Json.Write(save));
        }
        catch (Exception error) when (StoredFiles.IsFileError(error))
        {
            Log.Error("The game could not be saved: " + error.Message);
        }
    }

    SaveData? recoverBackup()
    {
        string path = StoredFiles.BackupOf(FilePath);
        if (!File.Exists(path))
            return null;

        try
        {
            if (Json.TryRead(File.ReadAllText(path), out SaveData? backup))
            {
                Log.Info("Going on from the save before the last");
                Write(backup);
                return backup;
            }
        }
        catch (Exception error) when (StoredFiles.IsFileError(error))
        {
            Log.Error(error.Message);
        }

        StoredFiles.SetAside(path, "it cannot be read as a saved game");
        return null;
    }
}
