/// <summary>Destroys its object some time after its first frame.</summary>
public sealed class DestroyOnTime : Component
{
    [Designer] float destroyTime = 5;

    public void ResetTimer()
    {
        StopAllRoutines();
        StartRoutine(destroyLater());
    }

    protected override void OnFirstFrame() => ResetTimer();

    IEnumerator destroyLater()
    {
        yield return Wait.Seconds(destroyTime);
        SceneObject.Destroy();
    }
}
