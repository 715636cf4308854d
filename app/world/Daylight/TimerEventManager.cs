namespace Assets.Code;

/// <summary>Raises each of a list of events once, when its time has come.</summary>
public sealed class TimerEventManager : Component
{
    [Designer] List<TimerEvent> timerEvents = [];

    double currentTime;

    protected override void OnFrame()
    {
        currentTime += Time.Delta;
        for (int i = timerEvents.Count - 1; i >= 0; i--)
            if (timerEvents[i].Time <= currentTime)
            {
                timerEvents[i].OnTimerElapsed.Raise();
                timerEvents.RemoveAt(i);
            }
    }

    public sealed class TimerEvent
    {
        [Designer] public float Time;
        [Designer] public DesignerEvent OnTimerElapsed = new();
    }
}
