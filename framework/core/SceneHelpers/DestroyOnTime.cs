/// <summary>Destroys its object some time after its first frame, even if that was hidden meanwhile.</summary>
public sealed class DestroyOnTime : Component
{
    [Designer] float destroyTime = 5;

    Destruction? pending;

    public void ResetTimer()
    {
        pending?.Cancel();
        pending = SceneObject.Destroy(destroyTime);
    }

    protected override void OnFirstFrame() => ResetTimer();

    protected override void OnDestroy() => pending?.Cancel();
}
