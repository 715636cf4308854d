/*
 * Checks what the engine keeps on disk: settings, the log and safely replaced files. Each test has
 * a scratch folder that outlives its worlds, so opening a second TestWorld on it acts as a restart
 * of the game. Many tests damage or block files first, then check both the values the game sees
 * and what is left in the folder.
 */
using Workbench;

namespace Tests;

public sealed class StorageTests : IDisposable
{
    readonly ScratchFolder data = new();

    string SettingsPath => Path.Combine(data.Path, "settings.json");

    public void Dispose() => data.Dispose();

    [Fact]
    public void SettingsReachTheDiskWithTheFrameAndComeBack()
    {
        using (var world = new TestWorld(dataFolder: data.Path))
        {
            Settings.SetInt("count", int.MaxValue);
            Settings.SetFloat("volume", 0.1f);
            world.Step();
            Assert.Contains("\"volume\": 0.1\n", File.ReadAllText(SettingsPath).ReplaceLineEndings("\n"));
            // Set after the last frame, so only the world's disposal can bring this value to disk.
            Settings.SetString("pose", "{\"é\":1}");
        }

        // A byte order mark, as some editors add, must not count as damage.
        File.WriteAllText(SettingsPath, '\uFEFF' + File.ReadAllText(SettingsPath));
        using var again = new TestWorld(dataFolder: data.Path);
        Assert.Equal((int.MaxValue, 0.1f), (Settings.GetInt("count"), Settings.GetFloat("volume")));
        // Asking for a stored string as an integer gives the fallback, not an error.
        Assert.Equal(("{\"é\":1}", 4), (Settings.GetString("pose"), Settings.GetInt("pose", fallback: 4)));
    }

    [Theory]
    [InlineData("{\"volume\": 0.")]
    [InlineData("[1]")]
    [InlineData("")]
    public void DamagedSettingsAreSetAsideAndNeverOverwritten(string damaged)
    {
        File.WriteAllText(SettingsPath, damaged);
        using var world = new TestWorld(dataFolder: data.Path);
        Assert.Equal(1, Settings.GetFloat("volume", 1));
        Settings.SetInt("new", 1);
        world.Step();

        world.ExpectLogged(LogLevel.Warning, "settings.json is damaged");
        // The damaged text has to survive unchanged under the new name, while the new setting goes
        // into a fresh settings.json.
        Assert.Equal(damaged, File.ReadAllText(Directory.GetFiles(data.Path, "settings.json.damaged-*").Single()));
        Assert.Contains("new", File.ReadAllText(SettingsPath));
    }

    [Theory]
    [InlineData("{\"other\": {}}")]
    [InlineData("{\"other\": \"\\uDFAA\"}")]
    [InlineData("{\"\\uDFAA\": 1}")]
    [InlineData("{\"other\": 1e999}")]
    public void AValueThatCannotBeReadCostsThatValueAlone(string unreadable)
    {
        // Dropping the opening brace joins the case to a good value, giving for example {"volume":
        // 0.5, "other": {}}. The cases are an object, half a surrogate pair as a value and as a
        // name, and a number too large for a double.
        string damaged = "{\"volume\": 0.5, " + unreadable[1..];
        File.WriteAllText(SettingsPath, damaged);
        using (var world = new TestWorld(dataFolder: data.Path))
        {
            Assert.Equal(0.5f, Settings.GetFloat("volume", 1));
            world.Step();
            world.ExpectLogged(LogLevel.Warning, "settings.json is damaged and was set aside as settings.json.damaged-");
        }

        Assert.Equal(damaged, File.ReadAllText(Directory.GetFiles(data.Path, "settings.json.damaged-*").Single()));
        using var again = new TestWorld(dataFolder: data.Path);
        // No setting was changed in the first run, so finding 0.5 here shows that the rescued
        // value was written back after the damaged file was set aside.
        Assert.Equal(0.5f, Settings.GetFloat("volume", 1));
    }

    [Fact]
    public void ADataFolderThatCannotBeWrittenIsLoggedAndTheGameRuns()
    {
        string blocked = Path.Combine(data.Path, "a-file");
        File.WriteAllText(blocked, "");
        // The data folder would have to lie inside a plain file, so it cannot be created.
        using var world = new TestWorld("[]", Path.Combine(blocked, "Pebblo"));
        Settings.SetInt("count", 3);
        world.Step(5);

        // Five frames passed with an unsaved setting, yet the failure is logged once only.
        Assert.Single(world.Problems);
        world.ExpectLogged(LogLevel.Error, "Cannot write the settings");
        Assert.Equal(3, Settings.GetInt("count"));

        File.Delete(blocked);
        // With the obstacle gone, disposal has to try again, create the folder and write the value
        // that was held in memory.
        world.World.Dispose();
        Assert.Contains("count", File.ReadAllText(Path.Combine(blocked, "Pebblo", "settings.json")));
    }

    [Fact]
    public void TheLogIsFlushedLineByLineAndBounded()
    {
        using var world = new TestWorld("[]", data.Path);
        string path = Path.Combine(data.Path, "pebblo.log");
        // The engine still has the log open for writing, so the reader must allow shared writing.
        // Finding the line now shows that it did not wait for the log to close.
        using (var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
            Assert.Equal("Scene loaded: Test", reader.ReadLine());

        for (int i = 0; i < 500; i++)
            Log.Info(new string('x', 10_000));
        // About 5 MB has been logged, but the whole folder must stay within 2.2 MB. The single
        // line of 5 million letters below must not break that limit either.
        Assert.InRange(Directory.GetFiles(data.Path).Sum(file => new FileInfo(file).Length), 1, 2_200_000);

        Log.Info(new string('y', 5_000_000));
        Assert.InRange(Directory.GetFiles(data.Path).Sum(file => new FileInfo(file).Length), 1, 2_200_000);
    }

    [Fact]
    public void AWriteThatFailsTakesItsUnfinishedFileAwayAndLeavesTheOldOne()
    {
        using var world = new TestWorld(dataFolder: data.Path);
        string path = Path.Combine(data.Path, "kept", "file");
        // A folder with something in it stands where the file should go, so the write cannot be
        // completed.
        Directory.CreateDirectory(Path.Combine(path, "in the way"));

        Assert.True(StoredFiles.IsFileError(Record.Exception(() => StoredFiles.Write(path, "new"u8))!));
        Assert.Equal(["in the way"], Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        // The target is alone in its folder, so no temporary file was left beside it.
        Assert.Equal([path], Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void AStartTakesAwayTheUnfinishedFilesThatACrashLeftAndNothingElse()
    {
        // Only a file name that ends in .tmp counts, at any depth. A .tmp inside the name or on a
        // folder does not.
        string[] unfinished = ["save1.bin.tmp", "save1.bin.bak.tmp", "TextureLoaderSavedImages/Default/3.png.tmp"];
        string[] kept = ["save1.bin", "TextureLoaderSavedImages/Default/2.png", "notes.tmp.txt", "folder.tmp/inside"];
        foreach (string name in (string[])[.. unfinished, .. kept])
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(data.Path, name))!);
            File.WriteAllText(Path.Combine(data.Path, name), "x");
        }

        using (new TestWorld(dataFolder: data.Path))
        {
        }
        // The log is added because the short-lived world above creates it.
        Assert.Equal(
            [.. kept.Append("pebblo.log").Order(StringComparer.Ordinal)],
            Directory.GetFiles(data.Path, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(data.Path, path))
                .Order(StringComparer.Ordinal));
    }
}
