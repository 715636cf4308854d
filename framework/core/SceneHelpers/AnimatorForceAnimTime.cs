/// <summary>Runs an animator's current state through once every real second, whatever its length and the time scale.</summary>
public sealed class AnimatorForceAnimTime : Component
{
    [Designer] Animator? animator;

    float currentTime;
    float lastCheckTime;

    protected override void OnFirstFrame() => lastCheckTime = Time.RealNow;

    protected override void OnFrame()
    {
        currentTime = Time.RealNow - lastCheckTime;
        if (currentTime >= 1)
            lastCheckTime = Time.RealNow;
        if (animator.Exists())
            animator.Play(animator.CurrentState.Name, currentTime);
    }
}
