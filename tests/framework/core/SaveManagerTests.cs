/*
 * Checks that a save is replaced as a whole, that the one before it is kept as a backup, and that
 * file errors do not cost the player a good save. The tests put obstacles on the disk and then
 * read the save and backup files.
 */
using KorvaneGames;

namespace Tests;

public class SaveManagerTests
{
    [Fact]
    public void ASaveReplacesTheOldOneWholeAndKeepsItAsTheBackup()
    {
        using var world = new TestWorld();
        // Loading with no save gives an empty string and also creates the file.
        Assert.Equal("", SaveManager.LoadDataFromLocalStorageAsString());
        Assert.True(File.Exists(SaveManager.SaveFilePath));

        SaveManager.SaveDataToLocalStorage("a long first save");
        SaveManager.SaveDataToLocalStorage("ёж");
        // Saving an empty string changes nothing; otherwise the backup would now hold the second
        // save.
        SaveManager.SaveDataToLocalStorage("");
        Assert.Equal("ёж"u8.ToArray(), File.ReadAllBytes(Path.Combine(StoredFiles.Folder, "save1.bin")));
        Assert.Equal("ёж", SaveManager.LoadDataFromLocalStorageAsString());
        Assert.Equal("a long first save", File.ReadAllText(SaveManager.SaveFilePath + ".bak"));
    }

    [Fact]
    public void AFailedWriteReachesTheCallerAndLeavesTheSave()
    {
        using var world = new TestWorld();
        SaveManager.SaveDataToLocalStorage("sound");
        // A folder in the place of the temporary file makes the write fail before the real save is
        // touched.
        Directory.CreateDirectory(SaveManager.SaveFilePath + ".tmp");

        Assert.True(StoredFiles.IsFileError(Record.Exception(() => SaveManager.SaveDataToLocalStorage("lost"))!));
        Assert.Equal("sound", SaveManager.LoadDataFromLocalStorageAsString());
    }

    [Fact]
    public void AnOldSaveThatCannotBeReadCostsOnlyTheBackup()
    {
        using var world = new TestWorld();
        SaveManager.SaveDataToLocalStorage("old");
        SaveManager.SaveDataToLocalStorage("sound");
        // FileShare.None keeps the old save from being read for the backup. The new save must
        // still go in, and the backup keeps the earlier text.
        using (File.Open(SaveManager.SaveFilePath, FileMode.Open, FileAccess.Read, FileShare.None))
            SaveManager.SaveDataToLocalStorage("new");

        world.ExpectLogged(LogLevel.Error, "Cannot keep a backup of save1.bin");
        Assert.Equal("new", SaveManager.LoadDataFromLocalStorageAsString());
        Assert.Equal("old", File.ReadAllText(SaveManager.BackupPath));
    }
}
