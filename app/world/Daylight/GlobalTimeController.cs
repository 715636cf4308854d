/// <summary>A one-way clock that takes a level from day to night.</summary>
public sealed class GlobalTimeController : Component
{
    [Designer] float nightTime = 660;
    [Designer] float totalTime = 1000;
    [Designer] GlobalLightmapBlend? lightmapBlender;
    [Designer(Required = true)] Material skyMaterial = null!;
    [Designer] Colour dayColor = Colour.White;
    [Designer] public Colour nightColor = Colour.White;
    [Designer(Required = true)] Material cloudMaterial = null!;
    [Designer] Colour cloudDayColor = Colour.White;
    [Designer] Colour cloudNightColor = new(0.42f, 0.44f, 0.7f);
    [Designer] DesignerEvent onTimeElapsed = new();
    [Designer] DesignerEvent onNightTimeElapsed = new();
    [Designer] TimerEvent[] timers = [];

    bool timeEventTriggered, nightTimeEventTriggered;
    /// <summary>
    /// A double, because floats near 1000 lie about 0.00006 apart, and small frame times added to
    /// one would drift.
    /// </summary>
    double currentTime;

    /// <summary>0 by day and 1 at night.</summary>
    public float CurrentNormalizedNightTime => nightTime > 0 ? Maths.Clamp01((float)currentTime / nightTime) : 1;

    protected override void OnFirstFrame()
    {
        Screen.NeverSleeps = true;
        // Each timer waits in a routine of its own from the first frame on, so their order in the
        // array does not matter and currentTime plays no part.
        foreach (var timer in timers)
            StartRoutine(Run(timer));
    }

    protected override void OnFrame()
    {
        // With a nightTime of 660 this is 0.5 after 330 seconds and stays at 1 from 660 on, while
        // the clock runs on towards totalTime.
        float night = CurrentNormalizedNightTime;
        lightmapBlender.OrNull()?.Blend = night;
        skyMaterial.SetFloat("_Blend", night);
        cloudMaterial.MainColour = Colour.Lerp(cloudDayColor, cloudNightColor, night);
        RaiseOnce(onTimeElapsed, totalTime, ref timeEventTriggered);
        RaiseOnce(onNightTimeElapsed, nightTime, ref nightTimeEventTriggered);
        // Added last, so the first frame shows the look of time 0.
        currentTime += Time.Delta;
    }

    protected override void OnDestroy() => skyMaterial.MainColour = dayColor;

    static IEnumerator Run(TimerEvent timer)
    {
        yield return Wait.Seconds(timer.raiseTime);
        timer.OnTimerTick.Raise();
    }

    /// <summary>
    /// The flag is passed by reference so that each event keeps its own. A long frame that jumps
    /// past the due time still raises the event, and a due time of 0 raises it in the first frame.
    /// </summary>
    void RaiseOnce(DesignerEvent elapsed, float due, ref bool triggered)
    {
        if (triggered || currentTime < due)
            return;

        elapsed.Raise();
        triggered = true;
    }
}

/// <summary>Raised once, so many seconds after the clock starts.</summary>
public sealed class TimerEvent
{
    [Designer] public float raiseTime;
    [Designer] public DesignerEvent OnTimerTick = new();
}
