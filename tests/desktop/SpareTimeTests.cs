using Desktop;

namespace Tests;

public sealed class SpareTimeTests
{
    [Fact]
    public void QuickFramesGrantItAndOnlyManySlowOnesTakeItAway()
    {
        var spareTime = new SpareTime();
        bool After(int frames, float seconds)
        {
            for (int i = 0; i < frames; i++)
                spareTime.Count(seconds);
            return spareTime.IsLeft;
        }

        Assert.Equal(
            [false, true, true, true, false],
            [After(120, 0.02f), After(130, 0.01f), After(1, 2), After(120, 0.02f), After(60, 0.04f)]);
    }
}
