/*
 * Checks a progress bar that follows a main track, keeps a companion track in step and seeks when
 * its slider is dragged. The bar moves the slider itself, and the slider's change event calls back
 * into the bar, so the bar has to tell its own moves from those of a hand; writing Slider.Value in
 * a test stands for the hand. The test framework makes a new instance per test, which gives each
 * one a fresh world that Dispose ends.
 */
namespace Tests;

public sealed class TrackSliderTests : IDisposable
{
    /// <summary>A main track of eight seconds and a companion of two.</summary>
    readonly TestWorld world = new("""
        - name: Bar
          components:
            - Recorder: {}
            - Slider: { onChanged: { call: TrackSlider.OnSliderChanged } }
            - TrackSlider:
                slider: .
                timeLabel: ./Time
                audio: /Main
                otherAudio: [/Other]
                onMainAudioFinished: { call: Recorder.Note, with: finished }
          children:
            - { name: Time, components: [Text: {}] }
        - { name: Main, components: [AudioSource: { clip: sound/nature/fire, playOnStart: true }] }
        - { name: Other, components: [AudioSource: { clip: sound/effects/beam-loop }] }
        """);

    TrackSlider Bar => world.Get<TrackSlider>();
    Slider Slider => world.Get<Slider>();
    AudioSource Main => world.Get<AudioSource>("Main");
    AudioSource Other => world.Get<AudioSource>("Other");
    List<string> Notes => world.Get<Recorder>().Notes;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Shows_the_progress_and_tells_of_the_end_once()
    {
        // Other has no playOnStart, so the bar must have started it.
        Assert.Equal((false, true), (Main.Mute, Other.IsPlaying));
        // After 4.2 of 8 seconds the slider is at about 0.525, and the companion of two seconds
        // has run out.
        world.Wait(4.2f);
        Assert.Equal("00 : 04", world.Get<Text>().Value);
        Assert.Equal(0.5, Slider.Value, 0.05);
        Assert.False(Other.IsPlaying);

        // Brings the time to 10.2 seconds, which leaves two after the end for a second note to
        // appear.
        world.Wait(6);
        Assert.Equal(["finished"], Notes);
        Assert.False(Main.IsPlaying);
    }

    [Fact]
    public void A_drag_is_silent_and_seeks_once_after_it_ends()
    {
        world.Wait(4);
        // Ten moves from 0.5 down to 0.05 take one second. Main is at 5 afterwards, so it played
        // on through the drag and was not moved by it.
        for (int i = 10; i >= 1; i--)
        {
            Slider.Value = i * 0.05f;
            world.Wait(0.1f);
        }
        Assert.Equal(5, Main.Position, 0.05);

        // The last move asked for 0.05 of 8 seconds, which is 0.4. Since that move 0.4 seconds
        // have passed, and a position of 0.54 means that about 0.14 of them were played after the
        // seek. Sound is still off at this point and returns within the next 0.2 seconds.
        world.Wait(0.3f);
        Assert.Equal(0.54, Main.Position, 0.05);
        Assert.Equal(Main.Position, Other.Position, 0.001);
        Assert.Equal((true, true, true), (Main.Mute, Other.Mute, Other.IsPlaying));

        world.Wait(0.2f);
        Assert.Equal((false, false), (Main.Mute, Other.Mute));
        Assert.Empty(Notes);
    }

    [Fact]
    public void A_track_that_runs_out_during_a_drag_goes_on_from_where_the_drag_ends()
    {
        // The drag lasts from 7.5 to 8.5 seconds, so the track reaches its end at 8 while the
        // slider is still being moved. That end must neither be reported nor keep the track from
        // playing on.
        world.Wait(7.5f);
        for (int i = 10; i >= 1; i--)
        {
            Slider.Value = i * 0.05f;
            world.Wait(0.1f);
        }
        world.Wait(0.3f);

        Assert.True(Main.IsPlaying);
        Assert.Equal(0.54, Main.Position, 0.05);
        Assert.Empty(Notes);
    }

    [Fact]
    public void The_buttons_move_all_tracks_and_are_not_taken_for_the_end()
    {
        world.Wait(1.2f);
        Bar.OnPauseButtonPressed();
        world.Wait(1);
        Assert.Equal((false, false), (Main.IsPlaying, Other.IsPlaying));

        Bar.OnPlayButtonPressed();
        world.Step();
        Assert.Equal((true, true), (Main.IsPlaying, Other.IsPlaying));
        // Near 1 and not near 0: play goes on from the pause instead of starting over.
        Assert.Equal(1, Other.Position, 0.05);

        // The second stop leaves the slider where it stands; the move after it is still the hand's.
        Bar.OnStopButtonPressed();
        Bar.OnStopButtonPressed();
        Assert.Equal((0, false, false), (Slider.Value, Main.IsPlaying, Other.IsPlaying));
        Slider.Value = 1;
        // Muting is the sign that the bar took the move for a drag.
        Assert.True(Main.Mute);

        // Pause and play drop the drag that is still waiting. A seek to the slider's 1 would have
        // put Main at its end, at 8 seconds; instead it plays from 0 and is at 1 a second later.
        Bar.OnPauseButtonPressed();
        Bar.OnPlayButtonPressed();
        world.Wait(1);
        Assert.Equal(1, Main.Position, 0.05);
        Assert.Empty(Notes);
    }
}
