namespace Tests;

public class TourTests
{
    [Theory]
    [InlineData("50")]
    [InlineData("15")]
    [InlineData("144")]
    public void AChildsControlsFinishTheWholeGameAtAnyFrameRate(string framesPerSecond)
    {
        string[] scenes = Workbenches.Run("tour", "--fps", framesPerSecond).Split('\n', StringSplitOptions.TrimEntries);
        Assert.Subset(scenes.ToHashSet(), new HashSet<string> { "Loader", "Settings", "Story1", "Story6", "Pebblo_Playhouse" });
    }
}
