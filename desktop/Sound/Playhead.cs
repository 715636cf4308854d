namespace Desktop;

/// <summary>One sound in the mixer: where it has got to in its clip, and how loud it is on its way to being.</summary>
sealed class Playhead(Sounding first)
{
    /// <summary>Seconds that a sound may fall behind the engine's clock before it skips ahead.</summary>
    const double GreatestLag = 0.4;

    readonly Samples samples = first.Clip.Unpack();
    Sounding wanted = first;
    double frame = first.Position * first.Clip.SampleRate;

    // From its start a clip keeps its attack; anywhere else it fades in, or it would click.
    Vector2 gain = first.Position == 0 ? first.Gain : Vector2.Zero;

    public int Id => wanted.Id;

    public void Follow(Sounding sound)
    {
        wanted = sound;
        if (!sound.Loops && sound.Position - frame / sound.Clip.SampleRate > GreatestLag)
            (frame, gain) = (sound.Position * sound.Clip.SampleRate, Vector2.Zero);
    }

    /// <summary>Fades out over the next block.</summary>
    public void Release() => wanted = wanted with { Gain = Vector2.Zero };

    public void AddTo(Span<Vector2> block)
    {
        int frames = wanted.Clip.Frames, ready = samples.ReadyFrames;
        double step = (double)wanted.Pitch * wanted.Clip.SampleRate / Mixer.SampleRate;
        var gainStep = (wanted.Gain - gain) / block.Length;
        for (int i = 0; i < block.Length; i++, frame += step, gain += gainStep)
        {
            if (wanted.Loops && frame >= frames)
                frame %= frames;

            int here = (int)frame, next = here + 1 < frames ? here + 1 : wanted.Loops ? 0 : here;
            if (here >= ready || next >= ready)
                return;

            block[i] += gain * Vector2.Lerp(samples[here], samples[next], (float)(frame - here));
        }
        gain = wanted.Gain;
    }
}
