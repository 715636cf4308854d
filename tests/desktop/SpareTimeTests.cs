using Desktop;

namespace Tests;

public sealed class SpareTimeTests
{
    const float Budget = 1 / 60f;

    [Fact]
    public void LetsGoWithinAQuarterSecondOfFramesNearTheBudgetAndComesBackOnlyWhenThereIsRoomForWhatItCost()
    {
        var spareTime = new SpareTime();
        bool After(float seconds, float frameSeconds)
        {
            for (float spent = 0; spent < seconds; spent += Math.Max(frameSeconds, Budget))
                spareTime.Count(frameSeconds, Budget);
            return spareTime.IsLeft;
        }

        // Frames of 20 ms with the filter and 14 ms without show it costing 6 ms: a frame needs 9 ms or less to take it back.
        // It goes again at 16 ms, before a frame misses the display's 16.7.
        Assert.Equal(
            [false, true, true, false, false, false, true, true, false],
            [
                After(0.9f, 0.005f), After(0.2f, 0.005f), After(2, 2), After(0.3f, 0.02f),
                After(1.1f, 0.014f), After(3, 0.014f), After(1.1f, 0.008f), After(1.1f, 0.014f), After(0.3f, 0.016f),
            ]);
        Assert.InRange(spareTime.CostShare, 0.33f, 0.39f);
    }
}
