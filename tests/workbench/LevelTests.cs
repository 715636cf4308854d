/*
 * Plays the six levels with two drivers that share one world: the tour, whose pilot makes the
 * deliberate moves, and the older sibling, which plays a level on until it ends or a given stage
 * is reached. Each test arrives at a level, plays to a stage named by its data, and then either
 * leaves in the middle of something or idles there.
 */
using Kits.LevelScripts;
using Workbench;
using Zephlor.Pebblo;

namespace Tests;

/// <summary>What must hold in each of the six levels.</summary>
public sealed class LevelTests : IDisposable
{
    /// <summary>
    /// Steps of a twentieth of a second, 20 frames to each second of play.
    /// </summary>
    readonly TestWorld world = new() { FrameSeconds = 0.05f };
    readonly Tour tour;
    readonly OlderSibling sibling;

    public LevelTests() => (tour, sibling) = (new(world), new(world));

    public void Dispose() => world.Dispose();

    /// <summary>The child leaves at a stage of the script, with the trigger held on a target or else with the bag open.</summary>
    [Theory]
    [InlineData(1, "Staff", "Animals/Tortoise")]
    [InlineData(2, "Choose", null)]
    [InlineData(3, "FirstPieces", "Blocks/Red")]
    [InlineData(4, "Yellow", "Plants/Yellow")]
    [InlineData(5, "Fireworks", "Garland/3")]
    [InlineData(6, "Burning", "Tether/Rope")]
    public void ALevelLeftInTheMiddleOfSomethingStartsAfreshAndCanBeWonTwice(int level, string stage, string? target)
    {
        string place = Arrive(level);
        PlayUntil(stage);
        if (target is null)
            tour.Pilot.OpenInventory();
        else
        {
            tour.Pilot.GoTo(target, 3);
            tour.Pilot.HoldTrigger();
        }

        // The level is won twice, first by the tour's script and then by the sibling, with a
        // return to the menu before each. One star must come of both. PlayLevel counts levels from
        // 0, hence the subtraction.
        LeaveFor(place);
        WholeGame.PlayLevel(tour, level - 1);
        LeaveFor(place);
        sibling.Finish();
        Assert.Single(GameState.Instance!.GetStars());
    }

    /// <summary>Each level idles at its busiest stage.</summary>
    [Theory]
    [InlineData(1, "Done")]
    [InlineData(2, "Bottles")]
    [InlineData(3, "Awake")]
    [InlineData(4, "Pink")]
    [InlineData(5, "Fireworks")]
    [InlineData(6, "Hoops")]
    public void TenIdleMinutesLeaveTheNumberOfObjectsSteady(int level, string stage)
    {
        Arrive(level);
        PlayUntil(stage);
        tour.Pilot.PutControllerAway();
        tour.Pilot.TurnHead(new(0, 80));
        world.FrameSeconds = 0.1f;

        // Ten minutes of twelve counts, five seconds apart, each minute keeping its highest. Peaks
        // are compared because things that come and go make single counts jump.
        int[] mostInEachMinute = [.. Enumerable.Range(0, 10).Select(_ => Enumerable.Range(0, 12).Max(_ => CountAfter(5)))];
        // The last five minutes may exceed the peak of the first three by 10 at most: if that was
        // 200, then 210 passes and 211 fails.
        Assert.InRange(mostInEachMinute[5..].Max(), 0, mostInEachMinute[..3].Max() + 10);
        Assert.True(sibling.IsInALevelItKnows);
    }

    string Arrive(int level)
    {
        string place = $"{WholeGame.Levels[level - 1].Scene}@{level}";
        Assert.True(Arrival.At(world, place));
        return place;
    }

    void PlayUntil(string stage)
    {
        bool Reached() => Scenes.FindAll<LevelScript>().Exists(script => script.CurrentState == stage);
        sibling.Finish(stop: Reached);
        // Finish can return without the stage having been reached, so this is checked, with the
        // diary's stages as the message.
        Assert.True(Reached(), Diary.Stages());
    }

    void LeaveFor(string place)
    {
        tour.Pilot.PressBack();
        tour.Await("Menu");
        // The trigger is let go only once the menu is there, so that whatever it held is still
        // held while the level goes away. Nothing may stay activated in the hand, and no looping
        // sound may play on.
        tour.Pilot.ReleaseTrigger();
        Assert.Null(Player.Current!.HandSelector.ActivatedItem);
        Assert.Null(Sound.Playing.FirstOrDefault(clip => clip.AssetName.EndsWith("-loop")));
        Assert.True(Arrival.FromTheMenu(world, place));
    }

    int CountAfter(float seconds)
    {
        world.Wait(seconds);
        return Scenes.Roots.Sum(root => root.Tree().Count());
    }
}
