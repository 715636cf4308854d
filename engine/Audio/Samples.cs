using NVorbis;

namespace Engine;

/// <summary>
/// A clip's samples, decoded in the background while the first of them already play. Decoding runs only forwards, since the
/// decoder's own seeking can throw or hang on a valid file; it covers a minute in about a tenth of a second.
/// </summary>
public sealed class Samples
{
    readonly short[] values;
    readonly int channels;
    volatile int readyFrames;

    internal Samples(AudioClip clip, byte[] ogg)
    {
        channels = clip.Channels;
        values = new short[clip.Frames * channels];
        Task.Factory.StartNew(() => Decode(clip, ogg), TaskCreationOptions.LongRunning);
    }

    /// <summary>How many frames from the start may be read so far.</summary>
    public int ReadyFrames => readyFrames;

    /// <summary>The left and the right value of a frame, from -1 to 1.</summary>
    public Vector2 this[int frame] =>
        new Vector2(values[frame * channels], values[frame * channels + Math.Min(1, channels - 1)]) / short.MaxValue;

    void Decode(AudioClip clip, byte[] ogg)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(ogg));
            float[] block = new float[2048 * channels];
            int done = 0;
            while (done < values.Length && reader.ReadSamples(block) is > 0 and var count)
            {
                for (int i = 0; i < count && done < values.Length; i++)
                    values[done++] = (short)(block[i] * short.MaxValue);
                readyFrames = done / channels;
            }
        }
        catch (Exception error)
        {
            Log.Error($"Cannot decode {clip}: {error.Message}");
        }
        readyFrames = clip.Frames;
    }
}
