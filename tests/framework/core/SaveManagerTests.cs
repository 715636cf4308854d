using KorvaneGames;

namespace Tests;

public class SaveManagerTests
{
    [Fact]
    public void ASaveReplacesTheOldOneWholeAndKeepsItAsTheBackup()
    {
        using var world = new TestWorld();
        Assert.Equal("", SaveManager.LoadDataFromLocalStorageAsString());
        Assert.True(File.Exists(SaveManager.SaveFilePath));

        SaveManager.SaveDataToLocalStorage("a long first save");
        SaveManager.SaveDataToLocalStorage("ёж");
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
        Directory.CreateDirectory(SaveManager.SaveFilePath + ".tmp");

        Assert.True(StoredFiles.IsFileError(Record.Exception(() => SaveManager.SaveDataToLocalStorage("lost"))!));
        Assert.Equal("sound", SaveManager.LoadDataFromLocalStorageAsString());
    }
}
