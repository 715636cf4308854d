/*
 * Checks sound both through a SoundCard, whose output SDL writes to a file or which finds no
 * device, and through a Mixer that is asked for frames directly. The tests share one scene, a hum
 * two units to the right of the listener. Frames are vectors with the left side in X and the right
 * in Y, and Strength tells how much of a pitch each side holds. Choose sets SDL hints for the
 * whole process, so Dispose resets them after each test.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Desktop;
using SDL;
using Workbench;

namespace Tests;

public sealed class SoundCardTests : IDisposable
{
    const int CardRate = 44100;

    const string HumOnTheRight = """
        - { name: Head, components: [AudioListener: {}] }
        - name: Hum
          position: [2, 0, 0]
          components:
            - AudioSource: { clip: sound/effects/beam-loop, playOnStart: true, spatial: true }
        """;

    public void Dispose() => SDL3.SDL_ResetHints();

    [Fact]
    public void The_output_holds_the_sound_and_is_louder_on_its_side()
    {
        using var folder = new ScratchFolder();
        string recording = Path.Combine(folder.Path, "heard.raw");
        // The hints must be set before the SoundCard is made, since they decide which driver and
        // format it opens.
        Choose("SDL_AUDIO_DRIVER", "disk");
        Choose("SDL_AUDIO_DISK_OUTPUT_FILE", recording);
        Choose("SDL_AUDIO_FORMAT", "F32LE");
        Choose("SDL_AUDIO_FREQUENCY", $"{CardRate}");
        using (var card = new SoundCard())
        using (var world = new TestWorld(HumOnTheRight, devices: card))
        {
            // The world stands still with the hum sounding, until a second of it is on the disk.
            var waited = Stopwatch.StartNew();
            // Silent frames are not counted, so silence at the start of the recording does not
            // shorten the second of hum.
            while (Heard(recording).Count(frame => frame != Vector2.Zero) < CardRate && waited.Elapsed.TotalSeconds < 20)
                Thread.Sleep(100);
        }

        // Read again after the card is disposed, when nothing more is written to the file.
        var heard = Heard(recording);
        var hum = Strength(heard, 262, CardRate);
        Assert.True(hum.Y > 2 * hum.X && hum.X > 0, $"Left and right are {hum}");
        // A pitch that the hum should not hold serves as the measure of what is mere noise.
        Assert.True(hum.Y > 5 * Strength(heard, 330, CardRate).Y, "The hum is not at its pitch");
    }

    [Fact]
    public void Without_a_device_one_line_is_logged_and_sound_ends_on_time()
    {
        Choose("SDL_AUDIO_DRIVER", "none-such");
        using var card = new SoundCard();
        using var world = new TestWorld(HumOnTheRight, devices: card);
        // The two checks, at 1.9 and 2.1 seconds, enclose the end of the clip: without a device
        // the source must still stop on time.
        world.Wait(1.9f);
        Assert.True(world.Get<AudioSource>().IsPlaying);
        world.Wait(0.2f);
        Assert.False(world.Get<AudioSource>().IsPlaying);
        Assert.Single(world.Logged, entry => entry.Text.StartsWith("No sound device"));
    }

    [Fact]
    public void The_mixer_follows_pitch_loops_without_a_click_never_clips_and_falls_silent()
    {
        var mixer = new Mixer();
        using var world = new TestWorld(HumOnTheRight, devices: mixer);
        var source = world.Get<AudioSource>();
        var samples = source.Clip!.Unpack();
        SpinWait.SpinUntil(() => samples.ReadyFrames == source.Clip.Frames, 20_000);

        (source.Pitch, source.Loop, source.Position) = (1.5f, true, 1.9f);
        var looped = Mixed();
        Assert.True(Strength(looped, 262 * 1.5f, Mixer.SampleRate).Y > 20 * Strength(looped, 262, Mixer.SampleRate).Y);
        // A click would show as a jump between neighbouring frames, so the largest step is what
        // counts.
        Assert.InRange(looped.Zip(looped.Skip(1), Vector2.Distance).Max(), 0, 0.04);

        for (int i = 0; i < 30; i++)
            source.PlayOnce(source.Clip);
        // Thirty more copies on top of the loop would add up far beyond 1; the mix must stay loud
        // yet within range.
        Assert.InRange(Mixed().Max(frame => Math.Abs(frame.Y)), 0.5, 1);

        source.Stop();
        // This second is thrown away, as it may hold the end of the sound; the next must be wholly
        // silent.
        Mixed();
        Assert.DoesNotContain(Mixed(), frame => frame != Vector2.Zero);

        Vector2[] Mixed()
        {
            world.Step();
            var second = new Vector2[Mixer.SampleRate];
            mixer.Mix(second);
            return second;
        }
    }

    /// <summary>
    /// At this priority the hint wins over an environment variable of the same name.
    /// </summary>
    static void Choose(string hint, string value) =>
        SDL3.SDL_SetHintWithPriority(hint, value, SDL_HintPriority.SDL_HINT_OVERRIDE);

    static Vector2[] Heard(string recording)
    {
        using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // A frame is two floats of four bytes. A frame only half written is left out: 20 bytes
        // give two frames.
        var frames = new Vector2[file.Length / 8];
        file.ReadExactly(MemoryMarshal.AsBytes(frames.AsSpan()));
        return frames;
    }

    /// <summary>How much of one frequency each side holds, taken piece by piece so that a gap does no harm.</summary>
    static Vector2 Strength(Vector2[] frames, float hertz, int sampleRate)
    {
        var strength = Vector2.Zero;
        foreach (var piece in frames.Chunk(sampleRate / 4))
        {
            // Squaring the sine and cosine sums makes the phase of a piece irrelevant. Over the
            // whole recording, a gap would shift the phase and let the parts before and after it
            // cancel out.
            Vector2 sine = default, cosine = default;
            for (int i = 0; i < piece.Length; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * hertz * i / sampleRate);
                (sine, cosine) = (sine + piece[i] * sin, cosine + piece[i] * cos);
            }
            strength += sine * sine + cosine * cosine;
        }
        // The result grows with the number of frames, so compare only strengths taken from
        // recordings of equal length.
        return Vector2.SquareRoot(strength);
    }
}
