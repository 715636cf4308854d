using Workbench;

namespace Tests;

/// <summary>The real game, from its start to the playhouse, on a data folder in which one file has come to harm.</summary>
public sealed class DamagedFileTests(DamagedFileTests.PlayedFolder played) : IClassFixture<DamagedFileTests.PlayedFolder>
{
    const string Pictures = "TextureLoaderSavedImages/Default/", Colouring = "Colourings/pebblo.png";
    const string SetAside = "was set aside";

    public enum Harm { CutShort, Noise, Huge, ByteOrderMark, NoMemberKnown, Unwritable, LeftHalfWritten }

    /// <summary>
    /// Each keepsake stands at version 2, and is written once more. The versions are those of the save, the settings, the
    /// pictures and the colouring at the start after that: one that was 2 and is not 3 has lost or could not write.
    /// </summary>
    [Theory]
    [InlineData("save1.bin", Harm.CutShort, SetAside, "2 3 3 3")]
    [InlineData("save1.bin", Harm.Noise, SetAside, "2 3 3 3")]
    [InlineData("save1.bin", Harm.Huge, SetAside, "2 3 3 3")]
    [InlineData("save1.bin", Harm.ByteOrderMark, null, "3 3 3 3")]
    [InlineData("save1.bin", Harm.NoMemberKnown, SetAside, "2 3 3 3")]
    [InlineData("save1.bin", Harm.Unwritable, "could not be saved", "2 3 3 3")]
    [InlineData("save1.bin.bak", Harm.CutShort, SetAside, "3 3 3 3")]
    [InlineData("save1.bin.bak", Harm.Noise, SetAside, "3 3 3 3")]
    [InlineData("save1.bin.bak", Harm.Huge, SetAside, "3 3 3 3")]
    [InlineData("save1.bin.bak", Harm.ByteOrderMark, null, "3 3 3 3")]
    [InlineData("save1.bin.bak", Harm.NoMemberKnown, SetAside, "3 3 3 3")]
    [InlineData("save1.bin.bak", Harm.Unwritable, "Cannot keep a backup", "3 3 3 3")]
    [InlineData("settings.json", Harm.CutShort, SetAside, "3 1 3 3")]
    [InlineData("settings.json", Harm.Noise, SetAside, "3 1 3 3")]
    [InlineData("settings.json", Harm.Huge, SetAside, "3 1 3 3")]
    [InlineData("settings.json", Harm.ByteOrderMark, null, "3 3 3 3")]
    [InlineData("settings.json", Harm.Unwritable, "Cannot write the settings", "3 2 3 3")]
    [InlineData(Pictures + "1.png", Harm.CutShort, "Failed to load", "3 3 2 3")]
    [InlineData(Pictures + "1.png", Harm.Noise, "Failed to load", "3 3 2 3")]
    [InlineData(Pictures + "2.png", Harm.Unwritable, "Failed to save", "3 3 2 3")]
    [InlineData(Pictures + "9.png", Harm.LeftHalfWritten, null, "3 3 3 3")]
    [InlineData(Colouring, Harm.CutShort, SetAside, "3 3 3 1")]
    [InlineData(Colouring, Harm.Noise, SetAside, "3 3 3 1")]
    [InlineData(Colouring, Harm.Unwritable, "Failed to save", "3 3 3 2")]
    [InlineData("pebblo.log", Harm.CutShort, null, "3 3 3 3")]
    [InlineData("pebblo.log", Harm.Noise, null, "3 3 3 3")]
    [InlineData("pebblo.log", Harm.Huge, null, "3 3 3 3")]
    [InlineData("pebblo.log", Harm.Unwritable, "the log goes here", "3 3 3 3")]
    public void TheGameGoesOnSaysSoAndDestroysNothing(string file, Harm harm, string? complaint, string versions)
    {
        using var data = played.Copy();
        string path = Path.Combine(data.Path, file);
        Inflict(harm, path);
        byte[]? harmed = File.Exists(path) ? File.ReadAllBytes(path) : null;

        string said = ConsoleErrorsOf(() => WriteEachOnce(data.Path)) + File.ReadAllText(Path.Combine(data.Path, "pebblo.log"));

        Assert.DoesNotContain("Exception: ", said);
        if (complaint is null)
            Assert.DoesNotMatch("Warning: |Error: ", said);
        else
            Assert.Contains(complaint, said);
        // A mark that some editors put first harms nothing, so the file is replaced as it always is.
        if (harmed is not null && harm != Harm.ByteOrderMark)
            Assert.Contains(FilesIn(data.Path), each => File.ReadAllBytes(each).SequenceEqual(harmed));

        using var next = new Playthrough(Playthrough.SetupOn(data.Path));
        Assert.Equal(versions, string.Join(' ', Enum.GetValues<Keepsake>().Select(new Keepsakes(next).VersionOf)));
    }

    static void Inflict(Harm harm, string path)
    {
        // Permissions would not stop an administrator, but a folder in the place that the writer needs stops anyone.
        if (harm == Harm.Unwritable)
            Directory.CreateDirectory(path + (path.EndsWith(".log") ? ".old" : ".tmp"));
        else if (harm == Harm.LeftHalfWritten)
            File.WriteAllText(path + ".tmp", "half a picture");
        else if (harm == Harm.NoMemberKnown)
            File.WriteAllText(path, """{"asd":"sdf"}""");
        else if (harm == Harm.Huge)
        {
            // Far larger than any such file of the game, though it costs the disk nothing.
            using var file = File.OpenWrite(path);
            file.SetLength(64 << 20);
        }
        else if (harm == Harm.ByteOrderMark)
            File.WriteAllBytes(path, [.. "\uFEFF"u8, .. File.ReadAllBytes(path)]);
        else
        {
            byte[] bytes = File.ReadAllBytes(path);
            if (harm == Harm.Noise)
                new Random(1).NextBytes(bytes);
            File.WriteAllBytes(path, harm == Harm.CutShort ? bytes[..(bytes.Length / 2)] : bytes);
        }
    }

    static void WriteEachOnce(string dataFolder)
    {
        using var run = new Playthrough(Playthrough.SetupOn(dataFolder));
        var keepsakes = new Keepsakes(run);
        foreach (var keepsake in Enum.GetValues<Keepsake>())
            keepsakes.WriteNext(keepsake);
    }

    static string ConsoleErrorsOf(Action action)
    {
        var (console, errors) = (Console.Error, new StringWriter());
        Console.SetError(errors);
        try
        {
            action();
            return errors.ToString();
        }
        finally
        {
            Console.SetError(console);
        }
    }

    static string[] FilesIn(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories);

    /// <summary>What two visits to the playhouse leave behind.</summary>
    public sealed class PlayedFolder : IDisposable
    {
        readonly ScratchFolder data = new();

        public PlayedFolder()
        {
            WriteEachOnce(data.Path);
            WriteEachOnce(data.Path);
            File.Delete(Path.Combine(data.Path, "pebblo.log.old"));
        }

        public ScratchFolder Copy()
        {
            var copy = new ScratchFolder();
            foreach (string file in FilesIn(data.Path))
            {
                string target = Path.Combine(copy.Path, Path.GetRelativePath(data.Path, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
            return copy;
        }

        public void Dispose() => data.Dispose();
    }
}
