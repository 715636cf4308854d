/*
 * Raises OnTimerTick when TickInterval has passed since the last tick, until TickCount ticks are
 * done. Start sets the reference time and clears the count and both flags, so it comes before the
 * first Update. Only Start revives a stopped timer; ResetTicks merely zeroes the count.
 */
namespace KorvaneGames.Common;

/// <summary>Ticks a number of times in game time. Its owner calls <see cref="Update"/> every frame.</summary>
public sealed class SimpleTimer
{
    public int TickCount = 1;

    /// <summary>Seconds, counted from the last tick.</summary>
    public float TickInterval = 1;

    float lastTickTime;
    int currentTickCount;
    float pauseTime;
    bool paused;
    bool stopped;

    public delegate void TimerTickDelegate(SimpleTimer timer);

    public event TimerTickDelegate? OnTimerTick;

    public bool IsPaused => paused;
    public bool IsStopped => stopped;

    public void Start() => (lastTickTime, currentTickCount, paused, stopped) = (Time.Now, 0, false, false);

    public void Pause() => (paused, pauseTime) = (true, Time.Now);

    public void Resume()
    {
        paused = false;
        // Moves the last tick forward by the length of the pause: ticked at 10, paused at 10.4 and
        // resumed at 15.4, it counts from 15 and has 0.6 of a 1 second interval left.
        lastTickTime += Time.Now - pauseTime;
    }

    public void ResetTicks() => currentTickCount = 0;

    public void Update()
    {
        if (paused || stopped || Time.Now - lastTickTime < TickInterval)
            return;

        // Lateness is not made up: one call gives at most one tick, and the next interval starts
        // now.
        lastTickTime = Time.Now;
        // Set before the event, so that a listener may call Start and keep the timer running.
        stopped = ++currentTickCount >= TickCount;
        OnTimerTick?.Invoke(this);
    }
}
