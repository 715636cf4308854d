/*
 * Passes an animator's entry into and exit from a state on to designer events, and remembers the
 * animator so that a clip sounds where it stands.
 */
namespace Zephlor.Pebblo;

/// <summary>Raises designer events when an animator enters and leaves one state.</summary>
public sealed class EventStateBehaviour : StateBehaviour
{
    [Designer] public DesignerEvent OnEnter = new();
    [Designer] public DesignerEvent OnExit = new();

    Animator? myAnimator;

    public void PlayAudioClip(AudioClip clip) => Sound.PlayAt(clip, (myAnimator?.Transform ?? Transform).Position);

    protected override void OnStateEnter(Animator animator)
    {
        // Set before raising, so that a listener calling PlayAudioClip gets this animator's
        // position.
        myAnimator = animator;
        OnEnter.Raise();
    }

    protected override void OnStateExit(Animator animator)
    {
        myAnimator = animator;
        OnExit.Raise();
    }
}
