/*
 * Works the console window as a player would, with keys, touches, typed text and clicks, and
 * checks its effect on time, its suggestions, its log and its frame rate label. Rows reads the
 * texts of one list in the window, so suggestions and log entries are compared as displayed,
 * markup included.
 */
using KorvaneGames.Common;

namespace Tests;

public class ConsoleWindowTests
{
    const string Scene = "- { name: Console, template: templates/sandbox/console }";

    static IEnumerable<string> Rows(TestWorld world, string list) =>
        world[$"Console/Window/{list}"].GetAllInChildren<Text>().Select(text => text.Value);

    [Fact]
    public void TimeStandsStillOnlyWhileItIsOpenHoweverOftenItIsShown()
    {
        using var world = new TestWorld(Scene);
        Time.Scale = 0.5f;
        world.Tap(Key.F1);
        // A second show must not take the stopped scale of 0 for the one to restore on closing.
        world.Get<ConsoleUI>().ShowConsole(true);
        world.Do(InputEvent.Touches(5), InputEvent.Touches(4));
        Assert.Equal(0, Time.Scale);
        world.Do(InputEvent.Touches(3));
        Assert.Equal(0.5f, Time.Scale);

        world.Tap(Key.F1);
        // The scene is replaced after another tap of F1, and the scale must still end at 0.5, not
        // at 0.
        world.Play("- name: Empty", "Next");
        Assert.Equal(0.5f, Time.Scale);
    }

    [Fact]
    public void ACommandIsSuggestedCompletedRunAndCountedInTheLog()
    {
        using var world = new TestWorld(Scene);
        world.Do(InputEvent.Press(Key.BackQuote), InputEvent.Release(Key.BackQuote));
        // Empties the log, so the rows compared at the end come only from what follows.
        world.ClickOn("Console/Window/Clear");
        world.Tap(Key.Escape);
        for (int i = 0; i < 2; i++)
        {
            world.Do(InputEvent.Typed("testb_public_void_p"));
            Assert.Equal(
                ["testb_public_void_params <color=gray>i(Int32)</color> <color=gray>a(String)</color>"],
                Rows(world, "Suggestions"));
            // Tab and a click on the suggestion must complete the command alike, so both passes
            // run the same line.
            if (i == 0)
                world.Tap(Key.Tab);
            else
                world.ClickOn("Console/Window/Suggestions/Content/console-suggestion");
            world.Step();
            // Faster than the frames: Return must still come after the text.
            Input.Feed(InputEvent.Typed("3 frogs"));
            world.Tap(Key.Return);
        }
        // The second run raises the count on the existing row, which stays first although the
        // click was logged between the runs.
        Assert.Equal(
            ["testb_public_void_params i=3 a=frogs <color=#ffffaaff>(2)</color>",
                "Clicked /Console/Window/Suggestions/Content/console-suggestion"],
            Rows(world, "Log"));
    }

    [Fact]
    public void TheFrameRateIsShownUntilItsCommandHidesIt()
    {
        using var world = new TestWorld(Scene);
        world.Wait(1);
        // A hundred frames with time stopped must not spoil the rate, which has to read 50.0 soon
        // after time runs again.
        Time.Scale = 0;
        world.Step(100);
        Time.Scale = 1;
        world.Step(17);
        var label = world.Get<Text>("Console/Corner/Rate");
        Assert.Equal(("FPS: 50.0", Colour.Green), (label.Value, label.Colour));
        world.Get<ExecuteConsoleCommand>().Execute("fps");
        Assert.False(label.Enabled);
    }
}
