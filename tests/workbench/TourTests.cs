namespace Tests;

public class TourTests
{
    /// <summary>The first loads scenes over frames, as the game does; the others hold a frame until its load is done.</summary>
    [Theory]
    [InlineData("50", "--real-loading")]
    [InlineData("15")]
    [InlineData("144")]
    public void AChildsControlsFinishTheWholeGameAtAnyFrameRate(string framesPerSecond, params string[] options)
    {
        string[] scenes = Workbenches.Run(["tour", "--fps", framesPerSecond, .. options])
            .Split('\n', StringSplitOptions.TrimEntries);
        Assert.Subset(scenes.ToHashSet(), new HashSet<string> { "Loader", "Settings", "Story1", "Story6", "Pebblo_Playhouse" });
    }
}
