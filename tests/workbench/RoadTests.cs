/*
 * Plays the game through its own menu and scenes by simulated presses, gaze and waiting, then
 * checks what is shown, spoken and saved. The constructor starts a playthrough on a scratch data
 * folder and writes a save; the test framework builds a new instance for each case, so no case
 * sees another's progress. Tests reach a scene through Arrive, act through the tour's pilot and
 * wait on the tour. A test that needs different progress must write its save before it calls
 * Arrive.
 */
using KorvaneGames;
using Kits.SnapList;
using Workbench;
using Zephlor.Pebblo;
using Zephlor.Pebblo.UI;

namespace Tests;

/// <summary>The real menu and cockpit, for a child who has finished one level.</summary>
public sealed class RoadTests : IDisposable
{
    readonly ScratchFolder data = new();
    readonly Playthrough run;
    readonly Tour tour;

    public RoadTests()
    {
        run = new Playthrough(PebbloGame.Setup(data.Path));
        tour = new Tour(run);
        // Levels count from zero in the save: a maxLevel of 1 opens Level2 and leaves Level3
        // locked, and a currentLevel of 1 makes Continue lead to Island.
        SaveManager.SaveDataToLocalStorage("""{"currentLevel":1,"maxLevel":1}""");
    }

    public void Dispose()
    {
        // The run goes first, because the game was set up to keep its files in the folder that is
        // disposed of next.
        run.Dispose();
        data.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEarlierLevelIsChosenByItsPictureOrItsNameAndALockedOneIsNot(bool byName)
    {
        Arrive("Menu");
        Assert.False(Pilot.Find("Level2/Lock").IsActive);
        tour.Pilot.Press("Level3/Lock");
        Assert.True(GameState.Instance!.IsMainMenuState());

        if (byName)
            tour.Pilot.Press(Scenes.FindAll<LevelEntryUI>()[0].SceneObject);
        tour.Pilot.Press(byName ? "/List/Face/Load" : "Level1/Button");
        tour.Wait(3);
        Assert.True(IsInView("/Ship"));

        tour.Await("Meadow", 10);
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void ANarrowWindowStillShowsEveryLevelAndTheShip()
    {
        Arrive("Menu");
        Camera.Main!.TargetTexture = new RenderTexture(800, 600);

        Assert.True(IsInView("Level1/Button") && IsInView("/Ship"));
    }

    [Fact]
    public void EachStoryHasItsOwnPictureAndThoseAheadAreLocked()
    {
        Arrive("SpaceTravel");

        // The checks below need the rows in story order. Six different sprites prove that no
        // picture is shared, and the lock list also fixes the number of rows at six: indexes 0 and
        // 1 are open, 2 to 5 locked.
        var rows = Scenes.FindAll<StoryEntryUI>().Select(row => row.SceneObject).ToList();
        SceneObject Part(SceneObject row, string name) => row.Tree().Single(part => part.Name == name);
        Assert.Equal(6, rows.Select(row => Part(row, "Picture").Get<Image>()!.Sprite).Distinct().Count());
        Assert.Equal([false, false, true, true, true, true], rows.Select(row => Part(row, "Lock").IsActive));
    }

    /// <summary>Bottle Beach was won and the ship boarded, which saved the game; then the child pressed back, or quit.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWinWhoseShipWasLeftLeadsBackAboardFromTheMenu(bool byTheBackButton)
    {
        int star = World.Current.Content.Load<Zephlor.Pebblo.Items.Star>("items/star").Id;
        // Replaces the constructor's save. Two stars with a currentLevel still at 1 mean that the
        // second level is won but the journey onward has not been made. The star's ID is read from
        // the content, so the save follows it if it changes.
        SaveManager.SaveDataToLocalStorage($$"""
            {"currentLevel":1,"maxLevel":1,"Inventory":[{"BagName":"Default","NonConsumables":[
            {"ItemID":{{star}},"InstanceID":"{{Guid.NewGuid()}}"},{"ItemID":{{star}},"InstanceID":"{{Guid.NewGuid()}}"}]}]}
            """);
        if (byTheBackButton)
        {
            Arrive("SpaceTravel");
            tour.Pilot.PressBack();
            tour.Await("Menu");
        }
        else
            Arrive("Menu");

        Assert.False(Pilot.Find("/Menu/Buttons/Continue").IsActive);
        tour.WaitUntil(() => Sound.SpokenWords?.Contains("kept your story") == true);
        tour.Pilot.Press(Scenes.FindTagged("Boarding").Single());
        tour.Await("SpaceTravel");
        // Page 1 matches the saved currentLevel of 1. Only the launch moves the index on to 2, and
        // the last checks want that both in memory and on disk.
        Assert.Equal(1, Pilot.Find("/Stories/Face/Window").Get<SnappingList>()!.Page);

        tour.Pilot.Press("/Desk/Top/Face/Launch");
        tour.WaitUntil(() => GameState.Instance!.IsStoryState(), 15);
        Assert.Equal(2, GameState.Instance!.CurrentLevelIndex);
        Assert.Contains("\"currentLevel\":2", SaveManager.LoadDataFromLocalStorageAsString());
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void WithoutAJourneyWaitingTheMenuShipOnlyRocksAndTheRocketButtonLeads()
    {
        Arrive("Menu");
        Assert.Empty(Scenes.FindTagged("Boarding"));
        tour.Pilot.Press("/Ship/Hull/Closed");
        Assert.Contains(Sound.Playing, clip => clip.AssetName == "sound/effects/not-yet");
        Assert.True(Pilot.Find("/Ship/Hull").Get<ClipPlayer>()!.IsPlaying);

        tour.Pilot.Press("/Menu/Buttons/Continue/Button");
        tour.Await("Island", 15);
    }

    [Fact]
    public void WithTheControllerPutAwayNothingIsPressedUntilTheGazeHasMoved()
    {
        Arrive("Menu");
        // The gaze already rests on the button when the controller goes away, so three seconds of
        // resting there must not count as a press. Looking at Pebblo first is what makes the later
        // dwell count.
        tour.Pilot.LookAt("/Menu/Buttons/Continue/Button");
        tour.Pilot.PutControllerAway();
        tour.Wait(3);
        Assert.True(GameState.Instance!.IsMainMenuState());

        tour.Pilot.LookAt("/Pebblo");
        tour.Pilot.Dwell("/Menu/Buttons/Continue/Button");
        tour.Await("Island", 15);
        tour.Pilot.PressBack();
        Arrive("Menu");
        tour.Wait(3);
        Assert.True(GameState.Instance!.IsMainMenuState());
    }

    [Fact]
    public void TheRoadLeadsFromTheLoaderThroughAStoryAndBack() => Assert.Contains("Story1", Workbenches.Run("tour", "road"));

    /// <summary>
    /// Tests the object's position only, not its extent, and ignores height. X runs from 0 to 1
    /// across the view, so at 800 pixels wide the point must lie between 16 and 784. Z must be
    /// positive because a point behind the camera can also give an X in range.
    /// </summary>
    static bool IsInView(string path) =>
        Camera.Main!.WorldToViewport(Pilot.Find(path).Transform.Position) is { X: > 0.02f and < 0.98f, Z: > 0 };

    void Arrive(string scene)
    {
        Assert.True(Arrival.At(run, scene));
        tour.Await(scene);
    }
}
