namespace Desktop;

/// <summary>Judges, a second at a time, whether frames are quick enough to afford filtered edges.</summary>
public sealed class SpareTime
{
    // The gap between the two is wider than the filter's cost, so that the answer does not flip to and fro.
    const float QuickSeconds = 0.016f, SlowSeconds = 0.027f;

    float elapsed;
    int frames, quick, slow;

    public bool IsLeft { get; private set; }

    /// <summary>Most frames decide, so a single hitch does not.</summary>
    public void Count(float frameSeconds)
    {
        frames++;
        quick += frameSeconds < QuickSeconds ? 1 : 0;
        slow += frameSeconds > SlowSeconds ? 1 : 0;
        if ((elapsed += Math.Clamp(frameSeconds, QuickSeconds, 0.1f)) < 1)
            return;

        IsLeft = IsLeft ? slow * 2 <= frames : quick * 2 > frames;
        (elapsed, frames, quick, slow) = (0, 0, 0, 0);
    }
}
