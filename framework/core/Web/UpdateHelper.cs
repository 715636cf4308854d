namespace KorvaneGames;

/// <summary>A slow tick in real time for things that are not components.</summary>
public sealed class UpdateHelper : Component
{
    /// <summary>Seconds between ticks.</summary>
    [Designer] public float updateRate = 0.5f;

    float lastUpdateTickTime;

    public event KG_VoidDelegate? OnUpdate;

    protected override void OnFrame()
    {
        if (Time.RealNow - lastUpdateTickTime < updateRate)
            return;

        lastUpdateTickTime = Time.RealNow;
        OnUpdate?.Invoke();
    }
}
