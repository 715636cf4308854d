/*
 * Covers the saving of pictures as numbered PNG files, their loading at the start of a scene, and
 * the frame that remembers which one it shows. Tests save through TextureLoader or write files
 * straight into its folder, then call world.Play to start the scene again over the same files and
 * settings. The counter and the frame table live in Settings, the pictures on disk, and the tests
 * set these against each other to check that neither is trusted blindly.
 */
using Zephlor.Pebblo;

namespace Tests;

public sealed class GalleryTests : IDisposable
{
    const string Counter = "TEXTURE_LOADER_COUNTER", Table = "PICTURE_MANAGER_DATA";

    /// <summary>
    /// One object is loader, renderer, frame and manager at once. Its x scale of 2 gives the later
    /// check of proportions something to correct.
    /// </summary>
    const string Room = """
        - name: Gallery
          scale: [2, 1, 1]
          components:
            - TextureLoader
            - MeshRenderer: { mesh: models/stump, material: { texture: pictures/icons/star } }
            - PictureFrame: { id: Big, myRenderer: . }
            - PictureFrameManager: { loader: ., frames: [.] }
        """;

    readonly TestWorld world = new(Room);

    TextureLoader Loader => world.Get<TextureLoader>();
    PictureFrame Frame => world.Get<PictureFrame>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void NumbersOnlyGrowAndNoFileIsReplacedWhateverTheCounterSays()
    {
        Assert.Equal("0.png", Save());
        Loader.RemoveAllTextures();
        Assert.Equal("1.png", Save());

        // Without the counter the next number has to come from the files: 1.png is there, so 2
        // follows. Then the counter is set back to 1, and with 1.png and 2.png present the result
        // is 3. Afterwards it holds 4, the next number to use.
        Settings.Delete(Counter);
        Assert.Equal("2.png", Save());
        Settings.SetInt(Counter, 1);
        Assert.Equal("3.png", Save());
        Assert.Equal(4, Settings.GetInt(Counter));
    }

    [Fact]
    public void PicturesLoadInTheOrderOfTheirNumbersAndOtherFilesAreSetAsideOnce()
    {
        // Each picture is as wide as its number, so the widths show the loading order. Sorted as
        // text, 100 would come before 15 and 5.
        foreach (int number in (int[])[15, 5, 100])
            File.WriteAllBytes(PathOf($"{number}.png"), Photos.Png(number, 4));
        File.WriteAllText(PathOf("7.png"), "no picture");
        world.Play(Room);

        world.ExpectLogged(LogLevel.Error, "Failed to load " + PathOf("7.png"));
        world.ExpectLogged(LogLevel.Warning, "7.png is damaged and was set aside");
        Assert.Equal([5, 15, 100], Loader.Textures.Select(picture => picture.Width));
        Assert.Equal(5, Loader.GetTextureByFileName("5.png")!.Width);
        Assert.Null(Loader.GetTextureByFileName("7.png"));
        Loader.RemoveAllTextures();

        // The damaged file was renamed on the first run, so this run must neither load it nor set
        // it aside again. It is the one file left, with its content kept.
        world.Play(Room);
        Assert.Empty(Loader.Textures);
        Assert.Equal("no picture", File.ReadAllText(Assert.Single(Directory.GetFiles(Loader.GetSavePath(), "7.png.damaged-*"))));
        Assert.Single(Directory.GetFiles(Loader.GetSavePath()));
    }

    [Fact]
    public void PicturesAreBoundAsPhotosAreAndNoFileIsReadThatTheGameCouldNotHaveWritten()
    {
        // The longer side is brought down to 2048 and the shorter follows: 1500 * 2048 / 3000 =
        // 1024.
        File.WriteAllBytes(PathOf("1.png"), Photos.Png(3000, 1500));
        File.WriteAllBytes(PathOf("2.png"), Photos.PngStart(8192, 8192));
        // Setting the length makes a file of 1 GiB without writing any content.
        using (var huge = File.Create(PathOf("3.png")))
            huge.SetLength(1L << 30);
        using var pipe = new Pipe(PathOf("4.png"));
        File.WriteAllBytes(PathOf("5.png"), Photos.Png(30, 20));

        // Counts managed memory taken by this thread while loading. The limit of 64 MiB is far
        // below the 1 GiB file, so reading that file whole would fail the test.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        world.Play(Room);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal([new(2048, 1024), new(30, 20)], Loader.Textures.Select(picture => picture.Size));
        Assert.InRange(allocated, 0, 64 << 20);
        world.ExpectLogged(LogLevel.Warning, "2.png is damaged and was set aside as 2.png.damaged-");
        world.ExpectLogged(LogLevel.Warning, "3.png is damaged and was set aside as 3.png.damaged-");
        foreach (string failed in (string[])["2.png", "3.png", "4.png"])
            world.ExpectLogged(LogLevel.Error, "Failed to load " + PathOf(failed));
        // The pipe is reported as failed but, unlike the damaged files, it has to stay in place
        // under its name.
        Assert.True(pipe.IsStillAPipe);
    }

    [Fact]
    public void AWriteThatWasCutShortIsNeitherAPictureNorAnError()
    {
        // This one holds a complete picture, so it is the .tmp ending and not the content that
        // keeps it from being loaded.
        File.WriteAllBytes(PathOf("0.png.tmp"), Photos.Png(4, 4));
        File.WriteAllText(PathOf("1.png.tmp"), "half a");
        world.Play(Room);

        Assert.Empty(Loader.Textures);
    }

    [Fact]
    public void APictureThatCannotBeWrittenIsNotReportedAsSaved()
    {
        // A folder with the name of the temporary file makes the write fail, because a picture is
        // first written as .tmp.
        Directory.CreateDirectory(PathOf("0.png.tmp"));

        Assert.Null(Save());
        world.ExpectLogged(LogLevel.Error, "Failed to save");
        Assert.Empty(Loader.Textures);
        Assert.DoesNotContain(world.Logged, entry => entry.Text.Contains("Texture saved"));
        // The failed attempt has used up number 0, so the next save goes on with 1.
        Assert.Equal("1.png", Save());
    }

    [Fact]
    public void APictureHangsUnstretchedUntilItIsDeleted()
    {
        // The pictures are 8 by 8 and 4 by 8. Both are hung in the same frame, the second
        // replacing the first, so the table has one entry, for 1.png.
        Save();
        Save(width: 4);
        foreach (var picture in Loader.Textures)
            world.Get<PictureFrameManager>().SetTextureToFrame(picture);
        Assert.Equal("""{"Frames":[{"Id":"Big","ImageFileName":"1.png"}]}""", Settings.GetString(Table));

        world.Play(Room);
        // Removes the picture that is not hanging. The frame keeps the other, whose 4 by 8 pixels
        // give a width of 0.5 at height 1.
        Loader.RemoveTexture(Loader.Textures[0]);
        Assert.Same(Loader.Textures.Single(), Frame.Texture);
        Near.Equal(new(0.5f, 1, 1), Frame.Transform.LocalScale);

        Loader.RemoveAllTextures();
        Assert.Equal("pictures/icons/star", Frame.Texture!.AssetName);
        Assert.Equal("""{"Frames":[]}""", Settings.GetString(Table));
    }

    /// <summary>
    /// Covers tables that cannot be parsed and tables that parse but name a missing frame or file.
    /// In the fourth row the null entry is passed over and the one after it is still examined.
    /// </summary>
    [Theory]
    [InlineData("", "failed to get save key")]
    [InlineData("{\"Frames\":", "failed to parse json")]
    [InlineData("""{"Frames":null}""", "failed to parse json")]
    [InlineData("""{"Frames":[null,{"Id":"Gone"}]}""", "No frame found for frame data: Gone")]
    [InlineData("""{"Frames":[{"Id":"Big","ImageFileName":"9.png"}]}""", "texture is null for frameBig")]
    public void ABadTableIsLoggedAndLeftAsItIs(string stored, string error)
    {
        Settings.SetString(Table, stored);
        world.Play(Room);

        world.ExpectLogged(LogLevel.Error, error);
        // The stored text must survive unchanged, so a failed load does not wipe what the player
        // had hung.
        Assert.Equal(stored, Settings.GetString(Table));
    }

    /// <summary>
    /// Gives the file name, or null when the picture could not be written.
    /// </summary>
    string? Save(int width = 8) => Loader.SaveTexture(new Texture(width, 8));

    static string PathOf(string name) => Path.Combine(StoredFiles.Folder, "TextureLoaderSavedImages", "Default", name);

}
