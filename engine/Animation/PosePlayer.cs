namespace Engine;

/// <summary>A component that poses objects by tracks, whose paths start at its own object.</summary>
public abstract class PosePlayer : Component
{
    [Designer] public float Speed { get; set; } = 1;

    private protected Pose Pose => field ??= new Pose(SceneObject);

    protected internal override void OnCreate() => AnimationService.Ensure();

    internal abstract void Animate(float seconds);
}
