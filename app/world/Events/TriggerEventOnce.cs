/// <summary>Raises an event the first time ever that it starts. Those that share a key share that one time.</summary>
public sealed class TriggerEventOnce : Component
{
    [Designer] string key = "CHANGE_ME";
    [Designer] public DesignerEvent OnTrigger = new();

    public void resetKey() => Settings.Delete(key);

    protected override void OnFirstFrame()
    {
        if (Settings.Has(key))
            return;

        Settings.SetInt(key, 1);
        OnTrigger.Raise();
    }
}
