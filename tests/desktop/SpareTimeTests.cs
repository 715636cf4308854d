using Desktop;

namespace Tests;

public sealed class SpareTimeTests
{
    const float Budget = 1 / 60f;

    [Fact]
    public void LetsGoWithinAQuarterSecondOfSlowFramesAndComesBackOnlyWhenThereIsRoomForWhatItCost()
    {
        var spareTime = new SpareTime();
        bool After(float seconds, float frameSeconds)
        {
            for (float spent = 0; spent < seconds; spent += Math.Max(frameSeconds, Budget))
                spareTime.Count(frameSeconds, Budget);
            return spareTime.IsLeft;
        }

        // Frames of 20 ms with the filter and 14 ms without show it costing 6 ms: a frame needs 11 ms or less to take it back.
        Assert.Equal(
            [false, true, true, false, false, false, true, true],
            [
                After(0.9f, 0.005f), After(0.2f, 0.005f), After(2, 2), After(0.3f, 0.02f),
                After(1.1f, 0.014f), After(3, 0.014f), After(1.1f, 0.009f), After(1.1f, 0.014f),
            ]);
        Assert.InRange(spareTime.CostShare, 0.33f, 0.39f);
    }
}
