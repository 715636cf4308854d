/*
 * Checks the soak, in which a toddler plays at random and an older sibling finishes the level,
 * from both sides. One test runs it over many scenes and reads its diaries, another breaks a level
 * on purpose and expects the matching complaint, and the last has the sibling finish with a
 * question still open.
 */
using Kits.Headset;
using Workbench;
using Zephlor.Pebblo;

namespace Tests;

public sealed class SoakTests
{
    [Fact]
    public void AToddlerGetsAtThingsAndBreaksNothing()
    {
        string diaries = Workbenches.Run(
            "soak", "Menu", "Meadow", "Island", "Workshop", "Mars", "DragonPeak", "Pebblo_Playhouse", "Story1",
            "--minutes", "9", "--fps", "20");

        Assert.All(["tools:", "panels:", "sibling: 1"], entry => Assert.Contains(entry, diaries));
    }

    [Theory]
    [InlineData("a floor at")]
    [InlineData("has left the world")]
    [InlineData("cannot be finished")]
    public void TheSoakNoticesABrokenLevel(string complaint)
    {
        using var world = new TestWorld { FrameSeconds = 0.1f };
        // Subscribed before Play, which loads the level, so that the damage is under way as soon
        // as Island is there.
        Scenes.Loaded += scene =>
        {
            if (scene.Name == "Island")
                Scenes.Find<ItemCollectCounter>()!.StartRoutine(Break(complaint));
        };

        var soak = new Soak(world, seed: 1, new Diary());
        Assert.Contains(complaint, Assert.Throws<PilotException>(() => soak.Play("Island", seconds: 2)).Message);
    }

    /// <summary>The toddler may ask to quit while a level's launch plays, and the question is still up in the level.</summary>
    [Fact]
    public void TheSiblingAnswersAQuestionThatTheToddlerLeftOpen()
    {
        using var world = new TestWorld { FrameSeconds = 0.05f };
        Assert.True(Arrival.At(world, "Island"));
        var question = Scenes.Find<BackButtonMenu>()!;
        question.Ask();

        new OlderSibling(world).Finish();

        Assert.False(question.IsAsking);
        Assert.True(GameState.Instance!.IsSpaceshipState());
    }

    /// <summary>
    /// The first yield puts the damage off until after the Loaded handler. Each complaint has its
    /// own cause: a player moved to X 500, a stone 200 below the origin, or one bottle too few to
    /// finish the task.
    /// </summary>
    static IEnumerator Break(string complaint)
    {
        yield return null;
        if (complaint == "a floor at")
            Player.Current!.Transform.Position = new(500, 0, 0);
        else if (complaint == "has left the world")
            new SceneObject("Stone").Add<RigidBody>().Transform.Position = new(0, -200, 0);
        else
            Scenes.FindTagged("Bottle")[0].Destroy();
    }
}
