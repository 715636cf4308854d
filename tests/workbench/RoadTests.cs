using KorvaneGames;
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
        SaveManager.SaveDataToLocalStorage("""{"currentLevel":1,"maxLevel":1}""");
    }

    public void Dispose()
    {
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

        var rows = Scenes.FindAll<StoryEntryUI>().Select(row => row.SceneObject).ToList();
        SceneObject Part(SceneObject row, string name) => row.Tree().Single(part => part.Name == name);
        Assert.Equal(6, rows.Select(row => Part(row, "Picture").Get<Image>()!.Sprite).Distinct().Count());
        Assert.Equal([false, false, true, true, true, true], rows.Select(row => Part(row, "Lock").IsActive));
    }

    [Fact]
    public void TheRoadLeadsFromTheLoaderThroughAStoryAndBack() => Assert.Contains("Story1", Workbenches.Run("tour", "road"));

    static bool IsInView(string path) =>
        Camera.Main!.WorldToViewport(Pilot.Find(path).Transform.Position) is { X: > 0.02f and < 0.98f, Z: > 0 };

    void Arrive(string scene)
    {
        Assert.True(Arrival.At(run, scene));
        tour.Await(scene);
    }
}
