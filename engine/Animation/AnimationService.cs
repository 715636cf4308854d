namespace Engine;

/// <summary>Moves everything animated on, after the components' frame hooks and before their late ones.</summary>
sealed class AnimationService : WorldService
{
    public static void Ensure() => World.Service<AnimationService>();

    protected internal override void OnAnimate() =>
        World.Running<PosePlayer>().Visit(static player => player.Animate(Time.Delta * player.Speed));
}
