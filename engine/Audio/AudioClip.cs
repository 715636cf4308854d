using System.Buffers.Binary;

namespace Engine;

/// <summary>A recording, kept packed until a device plays it. One with a text beside it knows its words.</summary>
public sealed class AudioClip : Asset
{
    const float LongestKeptUnpacked = 6;
    const byte EndOfStream = 4;

    readonly WeakReference<Samples?> unpacked = new(null);
    byte[] ogg = [];
    Samples? kept;

    public int Channels { get; private set; } = 1;
    public int SampleRate { get; private set; } = 1;

    /// <summary>The number of samples in each channel.</summary>
    public int Frames { get; private set; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>What is said, in order. A short line is a single entry; music and effects have none.</summary>
    public IReadOnlyList<Sentence> Sentences { get; private set; } = [];

    /// <summary>The sentence that began last before this position.</summary>
    public Sentence? SentenceAt(float seconds)
    {
        for (int i = Sentences.Count - 1; i >= 0; i--)
            if (i == 0 || Sentences[i].Start <= seconds)
                return Sentences[i];
        return null;
    }

    /// <summary>For the device. A long track's samples last only as long as it holds on to them.</summary>
    public Samples Unpack()
    {
        if (!unpacked.TryGetTarget(out var samples))
            unpacked.SetTarget(samples = new Samples(this, ogg));
        if (Length <= LongestKeptUnpacked)
            kept = samples;
        return samples;
    }

    protected internal override void OnCopied(Asset original)
    {
        var clip = (AudioClip)original;
        (ogg, Channels, SampleRate, Frames, Sentences) = (clip.ogg, clip.Channels, clip.SampleRate, clip.Frames, clip.Sentences);
    }

    [Importer(".ogg")]
    static AudioClip Import(ContentFile file)
    {
        using var bytes = new MemoryStream();
        using (var stream = file.Open())
            stream.CopyTo(bytes);
        byte[] ogg = bytes.ToArray();

        // The first packet gives the format and the last page the number of frames, so nothing needs decoding.
        int format = ogg.AsSpan().IndexOf("\u0001vorbis"u8), lastPage = ogg.AsSpan().LastIndexOf("OggS\0"u8);
        if (format < 0 || lastPage < format || (ogg[lastPage + 5] & EndOfStream) == 0)
            throw new InvalidDataException("this is not a whole OGG Vorbis file");

        return new AudioClip
        {
            ogg = ogg,
            Channels = ogg[format + 11],
            SampleRate = BinaryPrimitives.ReadInt32LittleEndian(ogg.AsSpan(format + 12)),
            Frames = checked((int)BinaryPrimitives.ReadInt64LittleEndian(ogg.AsSpan(lastPage + 6))),
            Sentences = Sentence.ReadBeside(file),
        };
    }
}
