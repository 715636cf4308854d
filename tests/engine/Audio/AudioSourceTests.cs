/*
 * Checks how sounds run in time and what a listener gets from them. Where a test plays something,
 * it builds a world from YAML, changes an AudioSource, lets frames pass with Wait or Step, and
 * then reads the source, the static Sound or the scene objects that follow it. The Tune clip lasts
 * 2 seconds, which the expected positions rest on. The spatial test swaps in Ears, a device that
 * keeps the gain it was last handed.
 */
namespace Tests;

public class AudioSourceTests
{
    const string Tune = """
        - name: Tune
          components:
            - AudioSource: { clip: sound/effects/beam-loop, playOnStart: true }
        """;

    [Theory]
    [InlineData(1, 0.02f, 2)]
    [InlineData(2, 0.02f, 1)]
    [InlineData(1, 0.1f, 2)]
    public void A_clip_ends_on_time_showing_its_end_for_one_frame(float pitch, float frameSeconds, float lasts)
    {
        using var world = new TestWorld(Tune) { FrameSeconds = frameSeconds };
        var source = world.Get<AudioSource>();
        source.Pitch = pitch;
        // With scaled time at a halt, the clip can only end on schedule if sound follows unscaled
        // time.
        Time.Scale = 0;

        world.Wait(lasts - frameSeconds);
        Assert.True(source.IsPlaying);
        world.Step();
        // IsPlaying drops at once, while Position holds the full 2 for one frame before it goes
        // back to 0.
        Assert.Equal((false, 2), (source.IsPlaying, source.Position));
        world.Step();
        Assert.Equal((false, 0), (source.IsPlaying, source.Position));
    }

    [Fact]
    public void Pauses_resumes_seeks_and_loops()
    {
        using var world = new TestWorld(Tune);
        var source = world.Get<AudioSource>();
        source.Loop = true;
        world.Wait(2.5f);
        source.Pause();
        world.Wait(1);
        Assert.False(source.IsPlaying);
        // 2.5 s into a looped 2 s clip is 0.5, and the second spent paused adds nothing.
        Assert.Equal(0.5, source.Position, 0.001);

        source.Resume();
        world.Wait(0.5f);
        Assert.Equal(1, source.Position, 0.021);

        // Resume continues a paused source only, so after Stop it does nothing. The first Play
        // keeps a position set while stopped, but Play on a source already playing starts again
        // from 0.
        source.Stop();
        source.Resume();
        Assert.False(source.IsPlaying);
        source.Position = 1.5f;
        source.Play();
        Assert.Equal(1.5f, source.Position);
        source.Play();
        Assert.Equal(0, source.Position);
    }

    [Fact]
    public void One_shots_overlap_and_end_with_their_source_or_their_scene()
    {
        using var world = new TestWorld(Tune);
        var source = world.Get<AudioSource>();
        source.PlayOnce(source.Clip);
        source.PlayOnce(null);
        Sound.PlayAt(source.Clip, Vector3.Zero);
        // Tune itself, its one-shot and the sound at a point make three; the null clip adds none.
        Assert.Equal(3, Sound.Playing.Count());

        source.Enabled = false;
        source.Play();
        // Disabling ends both of the source's sounds and makes Play do nothing. The sound from
        // PlayAt belongs to no source, so it is left until the scene changes.
        Assert.Single(Sound.Playing);
        source.Enabled = true;
        Assert.True(source.IsPlaying);

        world.Play("- name: Quiet", "Next");
        Assert.Empty(Sound.Playing);
    }

    [Fact]
    public void A_spatial_source_is_heard_on_its_side_and_fades_with_distance()
    {
        var ears = new Ears();
        using var world = new TestWorld("""
            - name: Head
              rotation: [0, 90, 0]
              components:
                - AudioListener: {}
            - name: Bee
              components:
                - AudioSource: { clip: sound/effects/bee-loop, playOnStart: true, loop: true, spatial: true, volume: 0.5 }
            """, devices: ears);

        Vector2 HeardFrom(float x, float z)
        {
            world["Bee"].Transform.Position = new Vector3(x, 0, z);
            world.Step();
            return ears.Gain;
        }

        // The head faces along X, so (3, 0) is straight ahead and gets the full volume of 0.5,
        // while (0, 3) is on the left, the ear that Gain.X stands for.
        Assert.Equal(0.5, HeardFrom(3, 0).X, 0.001);
        Assert.True(HeardFrom(0, 3) is var left && left.X > 2 * left.Y);
        Assert.InRange(HeardFrom(12, 0).X, 0.05, 0.25);
        Assert.Equal(Vector2.Zero, HeardFrom(100, 0));
        world.Get<AudioSource>().Mute = true;
        Assert.Equal(Vector2.Zero, HeardFrom(3, 0));
    }

    [Fact]
    public void Captions_and_the_stage_follow_the_tale()
    {
        using var world = new TestWorld("""
            - name: Tale
              components:
                - AudioSource: { clip: sound/stories/story1, playOnStart: true }
                - NarratedStage: { narration: ., scenes: [./One, ./Two] }
              children: [{ name: One }, { name: Two }]
            """);
        var tale = world.Get<AudioSource>();
        var sentences = tale.Clip!.Sentences;
        Assert.Equal((sentences[0].Text, true, false), Seen());

        var later = sentences.First(sentence => sentence.Scene == 2);
        tale.Position = later.Start;
        world.Step();
        Assert.Equal((later.Text, false, true), Seen());

        Sound.PlayAt(world.Load<AudioClip>("sound/voice/common/well-done"), Vector3.Zero);
        // The newer voice takes over the caption at once. When both are over the caption is null,
        // but the stage stays on scene Two.
        Assert.Equal("Well done!", Sound.SpokenWords);
        tale.Stop();
        world.Wait(2);
        Assert.Equal((null, false, true), Seen());

        (string?, bool, bool) Seen() => (Sound.SpokenWords, world["Tale/One"].IsActive, world["Tale/Two"].IsActive);
    }

    [Fact]
    public void The_stage_acts_in_time_with_the_tale_and_hides_a_seek_behind_its_curtain()
    {
        using var world = new TestWorld("""
            - name: Tale
              components:
                - AudioSource: { clip: sound/stories/story1, playOnStart: true }
                - NarratedStage: { narration: ., scenes: [/One, /Two], curtain: /Curtain }
            - { name: Curtain, components: [Timeline: { length: 0.5 }] }
            - { name: One, components: [Timeline: { length: 60 }] }
            - { name: Two, components: [Timeline: { length: 60 }] }
            """);
        var tale = world.Get<AudioSource>();
        world.Wait(2);
        Assert.Equal(tale.Position, PositionOf("One"), 0.05f);

        tale.Position = 20;
        world.Wait(0.4f);
        // The curtain takes 0.5 s to close, so after 0.4 s One is still shown, held near the 2 s
        // it had reached. By 1.2 s the curtain is back at 0, and Two stands at the tale's own
        // position instead of counting from its entrance.
        Assert.True(world["One"].IsActive && PositionOf("One") < 2.1f && PositionOf("Curtain") > 0.3f);
        world.Wait(0.8f);
        Assert.True(world["Two"].IsActive && !world["One"].IsActive && PositionOf("Curtain") == 0);
        Assert.Equal(tale.Position, PositionOf("Two"), 0.05f);

        float PositionOf(string name) => world[name].Get<Timeline>()!.Position;
    }

    [Fact]
    public void A_file_that_is_no_recording_is_a_content_mistake()
    {
        using var world = new TestWorld().AddFile("sound/broken.ogg", "not a recording");
        var error = Assert.Throws<ContentException>(() => world.Load<AudioClip>("sound/broken"));
        Assert.StartsWith("sound/broken.ogg:1:", error.Message);
    }

    sealed class Ears : IAudioDevice
    {
        public Vector2 Gain { get; private set; }

        /// <summary>
        /// NaN fails the gain checks above, so they pass only when exactly one sound is handed
        /// over. A muted or distant source must therefore still be passed on, with zero gain.
        /// </summary>
        public void Play(ReadOnlySpan<Sounding> sounds) => Gain = sounds is [var only] ? only.Gain : Vector2.NaN;
    }
}
