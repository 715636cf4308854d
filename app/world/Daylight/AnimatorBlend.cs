/// <summary>Lets an animator's "Blend" follow the nightfall.</summary>
public sealed class AnimatorBlend : Component
{
    [Designer(Required = true)] Animator animator = null!;
    [Designer(Required = true)] GlobalTimeController timeController = null!;

    protected override void OnFrame() => animator.SetFloat("Blend", timeController.CurrentNormalizedNightTime);
}
