/*
 * Runs one creature, described as scene text, through an Animator and reads the outcome from its
 * height, its current state and the notes in its Recorder. Tests set parameters or triggers and
 * then let the world play, since states change and poses move as time passes. A last group feeds
 * in faulty components and expects each mistake to be reported.
 */
namespace Tests;

public class AnimatorTests
{
    /// <summary>
    /// Down is listed first and is the state it starts in. Up mixes two heights by Pace, 2 at 0 and
    /// 6 at 1, so a height tells both the blend and how far a fade has come.
    /// </summary>
    const string Creature = """
        - name: Creature
          components:
            - Recorder
            - StateWatcher: { state: Up }
            - Animator:
                parameters: { Awake: false, Pace: 0, Hop: trigger }
                states:
                  Down: { tag: Sleep, to: { Up: { when: Awake, fade: 1 } } }
                  Up:
                    blend: Pace
                    clips: { 0: { tracks: { position: [0, 2, 0] } }, 1: { tracks: { position: [0, 6, 0] } } }
                    to: { Down: { when: not Awake and Pace < 1, exit: 3 } }
                  Hopping: { clip: animations/hop, next: Down, onEnter: { call: Recorder.Note, with: hop } }
                any: { Hopping: Hop }
            - ClipPlayer: { clip: { loop: true, tracks: { AudioSource.volume: { wave: 0.1 } } } }
            - AudioSource
          children:
            - { template: templates/effects/fire, components: [TrailRenderer] }
        """;

    [Fact]
    public void StatesFadeBlendAndWaitForTheirExitTime()
    {
        using var world = new TestWorld(Creature);
        var animator = world.Get<Animator>();
        Assert.Equal("Sleep", animator.CurrentState.Tag);

        animator.SetBool("Awake", true);
        world.Wait(0.5f);
        // Halfway through the fade of one second, Up's height of 2 counts for half, which gives 1.
        Near.Equal(Vector3.Up, animator.Transform.Position);

        animator.SetFloat("Pace", 0.25f);
        animator.SetBool("Awake", false);
        world.Wait(2);
        // A Pace of 0.25 gives 2 + 0.25 * 4 = 3. The condition for Down already holds, but only
        // 2.5 seconds have passed and the exit time is 3.
        Near.Equal(Vector3.Up * 3, animator.Transform.Position);

        world.Wait(1);
        // At 3.5 seconds the exit time is past, and as this change has no fade the creature is
        // back at its resting place.
        Near.Equal(Vector3.Zero, animator.Transform.Position);
        Assert.Equal(["in", "out"], world.Get<Recorder>().Notes);
    }

    [Fact]
    public void ATriggerIsUsedOnceAndPlayJumpsIntoAState()
    {
        using var world = new TestWorld(Creature);
        var animator = world.Get<Animator>();
        animator.SetTrigger("Hop");
        world.Wait(2);
        Assert.Equal("Down", animator.CurrentState.Name);
        // Had the trigger stayed set, Hopping would have been entered again and noted more than
        // once.
        Assert.Equal(["hop"], world.Get<Recorder>().Notes);

        animator.Play("Hopping", 0.3f / 0.7f);
        world.Step();
        Near.Equal(Vector3.Up * 0.35f, animator.Transform.Position);
    }

    [Fact]
    public void AnimatingAllocatesNothing()
    {
        using var world = new TestWorld(Creature);
        world.Get<Animator>().SetBool("Awake", true);
        // The long run first gets the fade and all first-time work out of the way, so that what is
        // measured is steady play.
        world.Wait(20);
        // Counts this thread alone, so tests running beside this one do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Each row pairs a faulty component with words its report must hold. In the second, a bare
    /// word as a condition is looked up as a parameter.
    /// </summary>
    [Theory]
    [InlineData("Animator: { states: { A: { to: { B: { exit: 1 } } } } }", "unknown state 'B'")]
    [InlineData("Animator: { states: { A: { to: { A: Ready } } } }", "unknown parameter 'Ready'")]
    [InlineData("Animator: { states: { A: { onEnter: { call: Animator.SetTrigger, with: Go } } } }", "no Trigger parameter 'Go'")]
    [InlineData("ClipPlayer: { clip: { tracks: { Tail/scale: 2 } } }", "'Tail/scale' finds nothing to move")]
    [InlineData("ClipPlayer: { clip: { tracks: { AudioSource.clip: 2 } } }", "'clip' is not a number")]
    [InlineData("ClipPlayer: { clip: animations/bob, onFinished: { call: ClipPlayer.Play, with: hop } }", "no clip 'hop'")]
    public void MistakesAreReportedWithTheirLine(string component, string problem) =>
        Mistakes.InComponent(component, problem);

    /// <summary>
    /// Attached to Up by name in the creature's text; its notes show that the state is entered and
    /// left once each.
    /// </summary>
    sealed class StateWatcher : StateBehaviour
    {
        protected override void OnStateEnter(Animator animator) => Get<Recorder>()!.Note("in");

        protected override void OnStateExit(Animator animator) => Get<Recorder>()!.Note("out");
    }
}
