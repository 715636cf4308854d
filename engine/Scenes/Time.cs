namespace Engine;

/// <summary>Game time, which the time scale slows or stops, and real time, which it does not. All in seconds.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    static Clock Clock => World.Current.Clock;

    public static float Now => (float)Clock.Now;

    /// <summary>The game time that this frame covers; during a physics step, the step's.</summary>
    public static float Delta => Clock.InPhysicsStep ? PhysicsStep : Clock.Delta;

    public static float RealNow => (float)Clock.RealNow;
    public static float RealDelta => Clock.RealDelta;
    public static int FrameCount => Clock.FrameCount;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }
}
