/*
 * Follows a photo from the file dialog through import, hanging and deletion, and checks the ways
 * in which a pick can bring nothing. The test class itself plays the file dialog: the constructor
 * walks to the gallery and presses Choose, the game calls Open, and the test later answers with a
 * path or with none. Each test therefore begins with a dialog already open and waiting.
 */
using Kits.Headset;
using Kits.ImagePicker;
using Workbench;
using Zephlor.Pebblo;

namespace Tests;

/// <summary>Photos come into the real playhouse through the HUD's windows.</summary>
public sealed class ImportTests : IDisposable, IFileDialog
{
    readonly ScratchFolder photos = new();
    readonly TestWorld world;
    readonly Pilot pilot;
    /// <summary>
    /// Set by Open during the constructor's last press, so it is ready when a test body runs. A
    /// test may call it late or after the pick is over.
    /// </summary>
    Action<FileChoice> answer = null!;

    public ImportTests()
    {
        world = new TestWorld(devices: this);
        pilot = new Pilot(world);
        Assert.True(Arrival.At(world, "Pebblo_Playhouse"));
        pilot.PressOnFloor("Gallery");
        pilot.Press("PhotoViewer/Window/Card/Choose");
    }

    IReadOnlyList<Texture> Pictures => world.Get<TextureLoader>().Textures;

    void IFileDialog.Open(Action<FileChoice> answer) => this.answer = answer;

    public void Dispose()
    {
        world.Dispose();
        photos.Dispose();
    }

    [Fact]
    public void APhotoIsImportedHungAndAfterAskingDeleted()
    {
        var frame = world.Get<PictureFrame>();
        var portrait = frame.Texture;
        // The headset view is off while the dialog is open. The other tests check that it is back
        // on afterwards.
        Assert.False(HeadsetRuntime.IsVrOn);
        answer(new(photos.Put(Photos.Jpeg(400, 300))));
        world.Step(3);

        pilot.PressOnFloor("Frame");
        pilot.Press("PictureBrowser/Window/Card/Choose");
        Assert.Same(Pictures.Single(), frame.Texture);

        pilot.PressOnFloor("Frame");
        pilot.Press("PictureBrowser/Window/Card/Delete");
        // Delete only asks. Keep must leave the picture in place, and it takes Discard to remove
        // it and give the frame its first texture back.
        pilot.Press("PictureBrowser/Window/Card/Question/Card/Keep");
        Assert.Single(Pictures);
        pilot.Press("PictureBrowser/Window/Card/Delete");
        pilot.Press("PictureBrowser/Window/Card/Question/Card/Discard");
        Assert.Empty(Pictures);
        Assert.Same(portrait, frame.Texture);
    }

    [Fact]
    public void WithoutADialogTheWindowAsksForADroppedFile()
    {
        Assert.False(Pilot.Find("Waiting/Card/Drop").IsActive);
        // The dialog reports that it could not be shown, which is different from a user who
        // cancels: the window stays and asks for a dropped file.
        answer(new(null, WasShown: false));
        world.Step();
        Assert.True(Pilot.Find("Waiting/Card/Drop").IsActive);

        string photo = photos.Put(Photos.Png(40, 30));
        // Three drops arrive together and a late answer from the dialog follows, all with the same
        // photo. Only the first may count, so one picture is imported.
        world.Do(InputEvent.FileDropped(photo), InputEvent.FileDropped(photo), InputEvent.FileDropped(photo));
        answer(new(photo));
        world.Step(3);

        Assert.Single(Pictures);
        Assert.True(HeadsetRuntime.IsVrOn);
    }

    /// <summary>
    /// Four endings share one outcome: no picture, the headset on and play going on. The bad file
    /// differs in its log text and in the spoken clip, and its claimed width of 64000000 is enough
    /// to refuse it.
    /// </summary>
    [Theory]
    [InlineData("dialog", "Cancel by user")]
    [InlineData("escape", "Cancel by user")]
    [InlineData("button", "Cancel by user")]
    [InlineData("bad file", "was refused: it claims 64000000 by 1 pixels")]
    public void APickThatBringsNothingLeavesTheChildPlaying(string ending, string logged)
    {
        if (ending == "escape")
            pilot.PressBack();
        else if (ending == "button")
            pilot.Press("Waiting/Card/Cancel");
        else
            answer(new(ending == "dialog" ? null : photos.Put(Photos.PngStart(64_000_000, 1))));
        world.Wait(1);

        world.ExpectLogged(LogLevel.Info, logged);
        Assert.True(HeadsetRuntime.IsVrOn && !HeadsetRuntime.IsInDialog && GameState.Instance!.IsInPlayhouse());
        Assert.Equal(ending == "bad file", Sound.Playing.Any(clip => clip.AssetName.EndsWith("not-a-picture")));
        Assert.Empty(Pictures);
    }
}
