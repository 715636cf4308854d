/*
 * Starts a clip on an impulse and polls the player in Update until the clip no longer plays, then
 * fires On Finish.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Plays a clip unless it is playing already, and tells when it has ended.</summary>
[Label("Play animation")]
public sealed class ActionNodePlayAnimation : ActionNode
{
    [Designer] ClipPlayer? animation;
    [Designer] public string AnimationName = "";

    SvNodeSlot finishSlot = null!;
    bool playing;

    public override void Init()
    {
        base.Init();
        finishSlot = AddOutputSlot("On Finish");
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        // An impulse during play does not restart the clip, but it still goes out through Out.
        if (!playing && animation.Exists())
        {
            animation.Play(AnimationName);
            playing = true;
        }
        DefaultImpulse();
    }

    public override void Update()
    {
        if (!playing || !animation.Exists() || animation.IsPlayingClip(AnimationName))
            return;

        // Cleared before the impulse, so that a chain leading back here can play the clip again.
        playing = false;
        finishSlot.Impulse();
    }
}
