/*
 * Checks when SoundController reports the ends of its speech and music, and which volumes its
 * sources get. Story builds one scene whose events all write to a Recorder, and a test passes in
 * the option that it varies. Time is simulated by stepping the world, so the expected seconds
 * follow from the clip lengths of two and eight seconds plus any start delay. Stored volumes are
 * set before the scene is played, because they are applied as it starts.
 */
namespace Tests;

public class SoundControllerTests
{
    /// <summary>Two seconds of speech and eight of music.</summary>
    static string Story(string options) => $$"""
        - name: Story
          components:
            - Recorder: {}
            - SoundController:
                speechSource: ./Speech
                musicSource: ./Music
                onSpeechFinished: { call: Recorder.Note, with: speech }
                onMusicFinished: { call: Recorder.Note, with: music }
                onAllTracksFinished: { call: Recorder.Note, with: all }
                {{options}}
          children:
            - { name: Speech, components: [AudioSource: { clip: sound/effects/beam-loop }] }
            - { name: Music, components: [AudioSource: { clip: sound/nature/fire }] }
        """;

    /// <summary>
    /// A delay is added to its own clip: 3 + 2 gives speech at 5, 1 + 8 gives music at 9. The final
    /// event comes with the later track, or with the speech at 2 when the music is not waited for.
    /// Without music, neither the music event nor the final one is told.
    /// </summary>
    [Theory]
    [InlineData("", "speech 2, music 8, all 8")]
    [InlineData("speechStartDelay: 3", "speech 5, music 8, all 8")]
    [InlineData("musicStartDelay: 1", "speech 2, music 9, all 9")]
    [InlineData("waitForMusicEnd: false", "speech 2, all 2, music 8")]
    [InlineData("playMusic: false", "speech 2")]
    public void Each_ending_is_told_once_and_on_time(string options, string expected)
    {
        using var world = new TestWorld(Story(options));
        var notes = world.Get<Recorder>().Notes;
        List<string> timed = [];
        // Twelve seconds outlast the latest ending, at 9, so an event told twice would still show
        // up.
        while (Time.Now < 12)
        {
            world.Step();
            // Rounding to whole seconds absorbs the frame or so by which an ending is noticed
            // late.
            timed.AddRange(notes.Select(note => $"{note} {Time.Now:0}"));
            // Emptied after each frame, so that a note is stamped once, with the time at which it
            // came.
            notes.Clear();
        }
        Assert.Equal(expected, string.Join(", ", timed));
    }

    [Fact]
    public void Tracks_start_at_the_stored_volumes_and_can_be_skipped_and_faded()
    {
        using var world = new TestWorld();
        AppSettings.MusicVolume = 0.8f;
        world.Play(Story("musicVolumeScale: 0.5"));
        var (speech, music) = (world.Get<AudioSource>("Story/Speech"), world.Get<AudioSource>("Story/Music"));
        // The music gets the stored 0.8 times the scale of 0.5, which is 0.4.
        Assert.Equal((1, 0.4f), (speech.Volume, music.Volume));

        world.Get<SoundController>().FadeSounds(2);
        // Halfway through a fade of two seconds each source is at half of its own starting volume:
        // 1 becomes 0.5 and 0.4 becomes 0.2.
        world.Wait(1);
        Assert.Equal(0.5, speech.Volume, 0.02);
        Assert.Equal(0.2, music.Volume, 0.02);

        world.Get<SoundController>().setToAlmostEnd();
        // Both land at 95 percent of their length: 1.9 of 2 seconds and 7.6 of 8.
        Assert.Equal((1.9f, 7.6f), (speech.Position, music.Position));
    }

    [Fact]
    public void A_scene_gives_each_of_its_sources_its_stored_volume()
    {
        using var world = new TestWorld();
        (AppSettings.NatureSoundsVolume, AppSettings.SpeechVolume) = (0.25f, 0.75f);
        world.Play("""
            - { name: Birds, components: [AudioSource: {}, AppSettings: { natureSoundsSource: ., speechSource: /Voice }] }
            - { name: Voice, components: [AudioSource: {}] }
            """);
        Assert.Equal((0.25f, 0.75f), (world.Get<AudioSource>("Birds").Volume, world.Get<AudioSource>("Voice").Volume));
    }
}
