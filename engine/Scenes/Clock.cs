namespace Engine;

/// <summary>Adds up the frame durations that the host hands in.</summary>
sealed class Clock
{
    /// <summary>Covers the rounding of frame durations, so that 1 s is over after exactly 50 frames of 0.02 s.</summary>
    public const double Tolerance = 1e-5;

    const float LongestFrame = 0.1f;

    double physicsTime;

    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public int FrameCount { get; private set; }
    public float Scale { get; set; } = 1;
    public bool InPhysicsStep { get; private set; }

    /// <summary>How far game time is past the last physics step, from 0 to 1 step.</summary>
    public float StepFraction => Maths.Clamp01((float)(Now - physicsTime) / Time.PhysicsStep);

    public void Advance(float seconds)
    {
        RealDelta = seconds;
        RealNow += seconds;
        Delta = Math.Min(seconds, LongestFrame) * Scale;
        Now += Delta;
        FrameCount++;
    }

    /// <summary>True, and inside the step, for as long as physics lags behind game time.</summary>
    public bool NextPhysicsStep()
    {
        InPhysicsStep = physicsTime + Time.PhysicsStep <= Now + Tolerance;
        if (InPhysicsStep)
            physicsTime += Time.PhysicsStep;
        return InPhysicsStep;
    }
}
