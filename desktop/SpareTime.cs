namespace Desktop;

/// <summary>
/// Judges whether frames are quick enough to afford filtered edges. It lets them go as soon as most frames come near their
/// budget, before they miss it, and takes them back only once most frames have room for what they were last seen to cost.
/// </summary>
public sealed class SpareTime
{
    // A quarter of a second of frames near the budget is too short to notice, and long enough that one hitch does not decide.
    // Coming back is judged over a whole second, so that the answer does not flip to and fro.
    const float LettingGoSeconds = 0.25f, ComingBackSeconds = 1;

    // Until the filter has been seen, it is taken to cost this share of the budget, about what it costs without a graphics card.
    const float FirstGuess = 0.3f, LeastCost = 0.1f;

    // Of the budget: a frame that takes more is near to missing the display's next picture.
    const float Near = 0.9f;

    float elapsed, seconds, filteredMean;
    int frames, nearBudget, roomy;
    bool learning;

    public bool IsLeft { get; private set; }

    /// <summary>What the filter was last seen to add to a frame, as a share of the budget.</summary>
    public float CostShare { get; private set; } = FirstGuess;

    /// <param name="frameSeconds">The work of one frame, without any wait for the display.</param>
    /// <param name="budgetSeconds">The time between two pictures of the display.</param>
    public void Count(float frameSeconds, float budgetSeconds)
    {
        frames++;
        seconds += frameSeconds;
        nearBudget += frameSeconds > budgetSeconds * Near ? 1 : 0;
        roomy += frameSeconds <= budgetSeconds * (Near - CostShare) ? 1 : 0;
        if ((elapsed += Math.Min(Math.Max(frameSeconds, budgetSeconds), 0.1f)) < (IsLeft ? LettingGoSeconds : ComingBackSeconds))
            return;

        float mean = seconds / frames;
        if (IsLeft)
            (IsLeft, learning, filteredMean) = (nearBudget * 2 <= frames, nearBudget * 2 > frames, mean);
        else if (learning)
            (CostShare, learning) = (Math.Max((filteredMean - mean) / budgetSeconds, LeastCost), false);
        else
            IsLeft = roomy * 2 > frames;
        (elapsed, seconds, frames, nearBudget, roomy) = (0, 0, 0, 0, 0);
    }
}
