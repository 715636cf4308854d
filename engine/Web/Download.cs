namespace Engine;

/// <summary>Something on its way from a server. It ends between two frames, and a routine may wait for it.</summary>
public abstract class Download : Wait
{
    bool ended;
    float received;

    public override bool IsDone => ended;

    /// <summary>From 0 to 1.</summary>
    public float Progress => ended ? 1 : received;

    /// <summary>Empty unless it has failed.</summary>
    public string Error { get; private protected set; } = "";

    private protected void ReportProgress(float share) => received = share;

    /// <summary>Does the work on another thread and hands its result over on the world's.</summary>
    private protected void Begin<T>(Func<WebTransfers, Task<T>> work, Action<T> finish)
    {
        var (world, transfers) = (World.Current, World.Service<WebTransfers>());
        Task.Run(() => work(transfers)).ContinueWith(done => world.Post(() =>
        {
            ended = true;
            if (done.IsCompletedSuccessfully)
                finish(done.Result);
            else
                Error = done.Exception?.GetBaseException().Message ?? "The download was cancelled";
        }));
    }
}
