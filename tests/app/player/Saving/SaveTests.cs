/*
 * Checks what the game writes to its save file and how it recovers when that file or its backup is
 * missing, damaged, unreadable or blocked. A test usually puts files in place first, since Start
 * is what reads them, then compares the level, the bag, the log and the files left in the folder.
 * The save has companions beside it: ".bak" is the backup, ".tmp" is needed for writing, and
 * "damaged-" files are saves that were set aside. Tests that need two runs give both the same
 * scratch folder and dispose of the first game before the second starts.
 */
using System.Text;
using KorvaneGames;
using Workbench;

namespace Tests;

public sealed class SaveTests
{
    /// <summary>
    /// The save of a game that has made no progress: level 0 and an empty Default bag. Tests
    /// compare with it to tell that nothing has been saved since.
    /// </summary>
    const string Fresh = """
        {"currentLevel":0,"maxLevel":0,"Inventory":[{"BagName":"Default","NonConsumables":[],"Consumables":[]}]}
        """;

    [Fact]
    public void TheSaveIsWrittenByteForByteAndASecondRunGoesOnFromIt()
    {
        // Broken into lines only for reading; ReplaceLineEndings joins them into the single line
        // that the game writes. The Cyrillic letters must stand unescaped, while the quotes inside
        // the instance ID keep their backslashes.
        string expected = """
            {"currentLevel":1,"maxLevel":1,"Inventory":[{"BagName":"Default",
            "NonConsumables":[{"ItemID":1,"InstanceID":"ёж \"1\""}],"Consumables":[{"ItemID":5,"Count":3}]},
            {"BagName":"Pocket","NonConsumables":[{"ItemID":2,"InstanceID":"k"}],"Consumables":[]}]}
            """.ReplaceLineEndings("");
        using var folder = new ScratchFolder();
        using (var first = new TestGame(folder.Path).Start())
        {
            first.Give("star", "ёж \"1\"");
            first.Bag.AddItem(first.Item("cake").CreateItemInstance(), 3);
            var key = first.Item("key").CreateItemInstance();
            key.SetInstanceID("k");
            first.Player.AddItemToInventory(key, false, "Pocket");
            // Gifts alone do not reach the file. It changes only after the level is completed,
            // below.
            Assert.Equal(Fresh, first.Save);

            first.State.LoadSpaceShip();
            first.State.CompleteCurrentLevelAndGoToStory(0);
            Assert.Equal(Encoding.UTF8.GetBytes(expected), File.ReadAllBytes(first.SavePath));
        }

        using var second = new TestGame(folder.Path).Start();
        // The same star with the same instance ID is already in the loaded bag, so giving it again
        // must leave the saved text unchanged.
        second.Give("star", "ёж \"1\"");
        second.State.SaveGame();
        Assert.Equal(expected, second.Save);
    }

    [Fact]
    public void InitialItemsAreGivenOnceAndReachTheFileWithTheNextSave()
    {
        using var folder = new ScratchFolder();
        for (int run = 0; run < 2; run++)
        {
            using var game = new TestGame(folder.Path).Start("initialItems: [items/key]");
            Assert.Single(game.Bag.GetAllNonconsumableItems());
            // In run 0 the key is in the bag but the file is still the fresh one. SaveGame then
            // writes it, so run 1 loads a key and must not be given a second.
            Assert.Equal(run == 0, game.Save == Fresh);
            game.State.SaveGame();
        }
    }

    /// <summary>
    /// The last value is the level expected after the start: 1 where the backup is sound, and 0
    /// where it is missing or unsound too. An empty object, or one with no known member, counts as
    /// damaged although it is valid JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"currentLevel":2,"maxLe""", """{"currentLevel":1,"maxLevel":2}""", 1)]
    [InlineData("""{"currentLevel":"two"}""", null, 0)]
    [InlineData("null", "\0\0\0", 0)]
    [InlineData("{}", """{"currentLevel":1,"maxLevel":2}""", 1)]
    [InlineData("""{"asd":"sdf"}""", """{"currentLevel":1,"maxLevel":2}""", 1)]
    [InlineData("""{"asd":"sdf"}""", null, 0)]
    public void ADamagedSaveIsSetAsideAndTheGameGoesOnFromASoundBackup(string damaged, string? backup, int level)
    {
        using var game = new TestGame { Save = damaged };
        if (backup is not null)
            File.WriteAllText(game.SavePath + ".bak", backup);

        game.Start();
        game.World.ExpectLogged(LogLevel.Warning, "is damaged and was set aside");
        if (level > 0)
            game.World.ExpectLogged(LogLevel.Warning, "Going on from");
        Assert.Equal(level, game.State.CurrentLevelIndex);
        // The start itself leaves a sound save in place, from the backup or from a new game,
        // without waiting for the next SaveGame.
        Assert.StartsWith($$"""{"currentLevel":{{level}},""", game.Save);
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(StoredFiles.Folder, "save1.bin.damaged-*"))));
    }

    /// <summary>
    /// A byte-order mark, another order of members and an unknown member are all accepted.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF{\"currentLevel\":2,\"maxLevel\":2}")]
    [InlineData("{\"maxLevel\":2,\"currentLevel\":2,\"more\":[]}")]
    public void SoundSavesOfOtherShapesAreRead(string save)
    {
        using var game = new TestGame { Save = save };
        Assert.Equal(2, game.Start().State.CurrentLevelIndex);
        // The pattern also matches backups and files set aside, so a single match means that the
        // save was neither copied nor moved away.
        Assert.Single(Directory.GetFiles(StoredFiles.Folder, "save1.bin*"));
    }

    [Fact]
    public void AHugeSaveIsSetAsideUnread()
    {
        using var game = new TestGame();
        game.SavedAt(1);
        File.Move(game.SavePath, game.SavePath + ".bak");
        // SetLength gives the file its size without any content being written. One byte over the
        // limit is the smallest size that must be refused.
        using (var huge = File.Create(game.SavePath))
            huge.SetLength(SaveManager.MaxSaveBytes + 1L);

        game.Start();
        game.World.ExpectLogged(LogLevel.Error, "more than any save");
        game.World.ExpectLogged(LogLevel.Warning, "save1.bin is damaged and was set aside");
        game.World.ExpectLogged(LogLevel.Warning, "Going on from");
        Assert.Equal(1, game.State.CurrentLevelIndex);
        string aside = Assert.Single(Directory.GetFiles(StoredFiles.Folder, "save1.bin.damaged-*"));
        Assert.Equal(SaveManager.MaxSaveBytes + 1L, new FileInfo(aside).Length);
    }

    [Fact]
    public void ALongSaveIsReadAndTheLogHoldsOnlyItsBeginning()
    {
        // Half the limit in one-byte letters leaves ample room for the JSON around them, so the
        // save is long but allowed.
        string name = new('n', SaveManager.MaxSaveBytes / 2);
        using var game = new TestGame { Save = $$"""{"currentLevel":2,"Inventory":[{"BagName":"{{name}}"}]}""" }.Start();
        Assert.Equal(2, game.State.CurrentLevelIndex);
        Assert.NotNull(game.Player.Template.Inventory.GetBagByName(name));
        // The range covers the whole log entry, its "Loaded data: " included, so the bag's name
        // must have been cut.
        Assert.InRange(game.World.Logged.Single(entry => entry.Text.StartsWith("Loaded data: ")).Text.Length, 300, 400);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackupMendsAnEmptiedOrDeletedSaveAndIsNotOverwrittenByAFreshOne(bool emptied)
    {
        using var game = new TestGame().SavedAt(2);
        string progress = game.Save;
        File.Move(game.SavePath, game.SavePath + ".bak");
        if (emptied)
            game.Save = "";
        Assert.Equal(2, game.Start().State.CurrentLevelIndex);
        game.World.ExpectLogged(LogLevel.Warning, "Going on from");

        // After the first save a sound file stands in the save's place. The second shows that
        // replacing that file does not cost the backup its progress.
        game.State.SaveGame();
        game.State.SaveGame();
        // The closing brace is dropped from the comparison, so the backup may hold further members
        // after the old ones.
        Assert.StartsWith(progress[..^1], File.ReadAllText(game.SavePath + ".bak"));
    }

    [Fact]
    public void TheBackupTakesADamagedSavesPlaceEvenWhileNothingCanBeWritten()
    {
        using var game = new TestGame().SavedAt(2);
        string progress = game.Save;
        File.Move(game.SavePath, game.SavePath + ".bak");
        game.Save = progress[..9];
        // A folder with the name of the writer's temporary file blocks ordinary saving. The backup
        // must therefore take the save's place without that file.
        Directory.CreateDirectory(game.SavePath + ".tmp");

        Assert.Equal(progress, game.Start().Save);
        game.World.ExpectLogged(LogLevel.Warning, "save1.bin");
    }

    [Fact]
    public void AnUnreadableSaveIsLeftAloneEvenOnceItCouldBeReplaced()
    {
        using var game = new TestGame().SavedAt(2);
        string progress = game.Save;
        // The lock lasts only as long as the start, so reading fails but later writes could
        // succeed. The game must still not write over progress that it could not read.
        using (File.Open(game.SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            game.Start();

        game.State.LoadSpaceShip();
        game.ArriveIn("SpaceTravel");
        Assert.Equal(progress, game.Save);
        game.World.ExpectLogged(LogLevel.Info, "Loaded data: NULL");
        game.World.ExpectLogged(LogLevel.Error, "save1.bin");
        game.World.ExpectLogged(LogLevel.Warning, "is left alone");
    }

    [Fact]
    public void AnUnwritableSaveDoesNotStopTheJourneyAndTheNextOneTriesAgain()
    {
        using var game = new TestGame().Start();
        var obstacle = Directory.CreateDirectory(game.SavePath + ".tmp");
        game.State.LoadSpaceShip();
        // Completing the level tries to save and fails on the obstacle, yet the story scene must
        // still be reached. The new level stays in memory, which is why the later SaveGame can
        // write it.
        game.ArriveIn("SpaceTravel").State.CompleteCurrentLevelAndGoToStory(0);
        game.ArriveIn("TaleOne").World.ExpectLogged(LogLevel.Error, "could not be saved");
        Assert.Equal(Fresh, game.Save);

        obstacle.Delete();
        game.State.SaveGame();
        Assert.StartsWith("""{"currentLevel":1,"maxLevel":1,""", game.Save);
    }

    /// <summary>
    /// A number below the list becomes 0 and leads to One; the largest int becomes 3 and leads to
    /// Three.
    /// </summary>
    [Theory]
    [InlineData(-4, 0, "One")]
    [InlineData(int.MaxValue, 3, "Three")]
    public void LevelNumbersOutsideTheListAreBroughtIntoRange(int saved, int level, string scene)
    {
        using var game = new TestGame().SavedAt(saved).Start();
        Assert.Equal(level, game.State.CurrentLevelIndex);
        Assert.True(game.State.CanLoadLevel(0));
        game.State.Continue();
        game.ArriveIn(scene);
    }

    [Fact]
    public void SavedCountsAreBroughtIntoRange()
    {
        using var game = new TestGame();
        game.Save = """
            {"Inventory":[{"BagName":"Default","Consumables":[{"ItemID":5,"Count":-5},{"ItemID":5,"Count":0},
             {"ItemID":5,"Count":2147483647},{"ItemID":5,"Count":7}]}]}
            """;

        game.Start();
        game.World.ExpectLogged(LogLevel.Warning, "A saved stack of -5 of the item 5 holds nothing");
        game.World.ExpectLogged(LogLevel.Warning, "A saved stack of 0 of the item 5 holds nothing");
        // The stacks of -5 and 0 are dropped with a warning, and 2147483647 is cut to a million.
        // The 7 stays a stack of its own, although it holds the same item.
        Assert.Equal([1_000_000, 7], game.Bag.GetAllConsumableItems().Select(stack => stack.Count));
    }

    [Fact]
    public void AnEntryThatCannotBeRestoredCostsOnlyItself()
    {
        using var game = new TestGame();
        // Broken entries stand before, between and after sound ones, so that giving up at the
        // first bad one would lose something the test looks for. Bare has a null list and lacks
        // the other, which must not raise an exception.
        game.Save = """
            {"unknown":1,"Inventory":[null,{"BagName":"Default",
             "NonConsumables":[null,{"ItemID":999,"InstanceID":"gone"},{"ItemID":1,"InstanceID":"kept"}],
             "Consumables":[{"ItemID":5,"Count":3},null,{"ItemID":5,"Count":1}]},{"BagName":"Bare","Consumables":null},{"BagName":null}]}
            """;

        game.Start();
        Assert.Equal("kept", Assert.Single(game.State.GetStars()).GetInstanceID());
        Assert.Equal([3, 1], game.Bag.GetAllConsumableItems().Select(stack => stack.Count));
        game.World.ExpectLogged(LogLevel.Error, "NULL ITEM in nonconsumables");
        game.World.ExpectLogged(LogLevel.Error, "NULL ITEM in consumables");
        game.World.ExpectLogged(LogLevel.Warning, "The saved item 999 in the bag Default is no item of the game, and is skipped");
        // The log counts bags from one: the null entry is number 1, and the bag without a name,
        // fourth in the list, is number 4.
        game.World.ExpectLogged(LogLevel.Warning, "The saved bag number 1 is null, and is skipped");
        game.World.ExpectLogged(LogLevel.Warning, "The saved bag number 4 has no name, and is skipped");
        Assert.DoesNotContain(game.World.Logged, entry => entry.Level == LogLevel.Exception);
    }

    [Theory]
    [InlineData("save1.bin", 1, "save1.bin is not a plain file")]
    [InlineData("save1.bin.bak", 2, "save1.bin.bak is not a plain file")]
    [InlineData("settings.json", 2, "Cannot read the settings: settings.json is not a plain file")]
    public void APipeInAFilesPlaceHoldsNothingUpAndIsLeftAlone(string file, int level, string complaint)
    {
        // The backup ends up at level 1 and the save at level 2, so the level reached tells which
        // was read: 1 when the pipe stands in the save's place, otherwise 2.
        using var game = new TestGame().SavedAt(1);
        File.Move(game.SavePath, game.SavePath + ".bak");
        game.SavedAt(2);
        using var pipe = new Pipe(Path.Combine(StoredFiles.Folder, file));

        // Opening a pipe can wait for someone at its other end, so the start is timed.
        var started = System.Diagnostics.Stopwatch.StartNew();
        game.Start();
        Assert.InRange(started.Elapsed.TotalSeconds, 0, 15);
        Assert.Equal(level, game.State.CurrentLevelIndex);
        game.World.ExpectLogged(LogLevel.Error, complaint);
        if (file == "save1.bin")
            game.World.ExpectLogged(LogLevel.Warning, "Going on from save1.bin.bak");

        // Both the save and the settings are given something to write, so that whichever file the
        // pipe replaces, its writer has had the chance to overwrite it.
        game.State.SaveGame();
        Settings.SetInt("count", 1);
        game.World.Step();
        if (file == "save1.bin")
            game.World.ExpectLogged(LogLevel.Warning, "The game is not saved");
        Assert.True(pipe.IsStillAPipe);
    }

}
