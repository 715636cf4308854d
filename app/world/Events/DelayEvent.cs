/// <summary>Raises an event once, some time after its first frame.</summary>
public sealed class DelayEvent : Component
{
    [Designer] float delay = 1;
    [Designer] public DesignerEvent Execute = new();

    float startTime;
    bool exec;

    protected override void OnFirstFrame() => startTime = Time.Now;

    protected override void OnLateFrame()
    {
        if (exec || Time.Now - startTime < delay)
            return;

        exec = true;
        Execute.Raise();
    }
}
