/*
 * Checks what is said aloud in the menu and the playhouse, depending on how far the child has
 * come. Each test arrives in a place, from a prepared save or without one, and Listen then runs
 * the world for some seconds and gathers the lines spoken. The expected texts are fragments, so
 * the wording around them may change without breaking a test.
 */
using KorvaneGames;
using Workbench;
using Zephlor.Pebblo;

namespace Tests;

public sealed class GreetingTests
{
    [Theory]
    [InlineData(0, 0, "I am Pebblo", "big rocket")]
    [InlineData(1, 1, "Hello again", "big rocket")]
    [InlineData(3, 3, "Hello again", "open my playhouse", "little house", "Or click the rocket")]
    [InlineData(6, 0, "Hello again", "all six stories", "Pick a picture")]
    public void WhatPebbloSaysInTheMenuFitsHowFarTheChildHasCome(int levels, int stars, params string[] expected)
    {
        using var world = new TestWorld();
        var save = System.Text.Json.Nodes.JsonNode.Parse(Arrival.SaveWithStars(stars))!;
        (save["currentLevel"], save["maxLevel"]) = (levels, levels);
        // The save has to be in storage before the arrival, as the greeting is chosen from it.
        SaveManager.SaveDataToLocalStorage(save.ToJsonString());
        Assert.True(Arrival.At(world, "Menu"));

        var heard = Listen(world, 20);

        // The exact count catches a line too many and also guards the index below. The fragments
        // are matched in order: the third line heard must contain the third fragment.
        Assert.Equal(expected.Length, heard.Count);
        Assert.All(expected, (words, index) => Assert.Contains(words, heard[index]));
    }

    [Fact]
    public void AChildWhoComesBackIsNeitherIntroducedNorShownRoundAgain()
    {
        using var world = new TestWorld();
        Assert.True(Arrival.At(world, "Pebblo_Playhouse"));
        Assert.Contains(Listen(world, 20), line => line.Contains("easel"));

        GameState.Instance!.LoadMainMenu();
        Assert.DoesNotContain(Listen(world, 12), line => line.Contains("Hello"));
        GameState.Instance.GotoState<GameState.Playhouse>();
        world.WaitUntil(() => Scenes.Active.Name == "Pebblo_Playhouse", 5);
        // In 70 seconds just one line may be heard, so the tour with the easel from the first
        // visit must not start again.
        Assert.StartsWith("Welcome back", Assert.Single(Listen(world, 70)));
    }

    [Theory]
    [InlineData("MainMenu_VR")]
    [InlineData("Menu")]
    public void TheQuitQuestionIsAskedAloudEachTime(string place)
    {
        using var world = new TestWorld();
        Assert.True(Arrival.At(world, place));
        var pilot = new Pilot(world);
        world.Wait(12);

        for (int time = 0; time < 2; time++)
        {
            pilot.PressBack();
            Assert.True(world.Get<Kits.Headset.BackButtonMenu>().IsAsking);
            Assert.Contains("All done for today?", Listen(world, 1));
            // Staying closes the question, so that the next press on back can ask it afresh.
            pilot.Press("Question/Card/Stay");
            world.Wait(0.5f);
        }
    }

    /// <summary>
    /// Steps the world until the time is up and returns the different lines in the order in which
    /// they were first heard. A line already being spoken at the call is included, silence is
    /// skipped, and a repeated line counts once, so repeats cannot be detected with this. Step
    /// moves the clock on which the loop depends.
    /// </summary>
    internal static List<string> Listen(TestWorld world, float seconds)
    {
        List<string> heard = [];
        for (float end = Time.Now + seconds; Time.Now < end; world.Step())
            if (Sound.SpokenWords is { } words && !heard.Contains(words))
                heard.Add(words);
        return heard;
    }
}
