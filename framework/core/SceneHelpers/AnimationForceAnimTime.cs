namespace KorvaneGames.Common;

/// <summary>Makes its object's default clip follow real time, whatever the time scale.</summary>
public sealed class AnimationForceAnimTime : Component
{
    protected override void OnFrame()
    {
        if (Get<ClipPlayer>() is { DefaultClip: { } clip } player)
            player[clip.Name]?.Time = Time.RealNow;
    }
}
