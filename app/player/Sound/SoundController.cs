/// <summary>Plays a scene's narration and music at the stored volumes, and tells once when each and both have ended.</summary>
public sealed class SoundController : Component
{
    [Designer(Required = true)] AudioSource speechSource = null!;
    [Designer] float speechVolumeScale = 1;
    [Designer] float speechStartDelay;
    [Designer] AudioSource? musicSource;
    [Designer] bool playMusic = true;
    [Designer] float musicVolumeScale = 1;
    [Designer] float musicStartDelay;
    [Designer] bool waitForMusicEnd = true;
    [Designer] DesignerEvent onSpeechFinished = new();
    [Designer] DesignerEvent onMusicFinished = new();
    [Designer] DesignerEvent onAllTracksFinished = new();

    /// <summary>
    /// Nothing here sets these back to false, so each event is raised at most once in this
    /// component's life, even if a track loops.
    /// </summary>
    bool speechFinishedEventHandled, musicFinishedEventHandled, allTracksEventHandled;
    float lastSpeechTime, lastMusicTime;

    /// <summary>
    /// Going through this property makes a scene with music switched off behave like one with no
    /// music source: volume, start, skip and fade all pass it by.
    /// </summary>
    AudioSource? Music => playMusic ? musicSource.OrNull() : null;

    /// <summary>
    /// The share is of each track's own length: speech of 100 s jumps to 98 s while music of 50 s
    /// jumps to 49 s.
    /// </summary>
    public void setToEnd() => SkipTo(0.98f);

    public void setToAlmostEnd() => SkipTo(0.95f);

    public void FadeSounds(float fadeTime) => StartRoutine(Fade(fadeTime));

    public IEnumerator delayStart(AudioSource source, float delay)
    {
        yield return Wait.Seconds(delay);
        source.Play();
    }

    protected override void OnFirstFrame()
    {
        speechSource.Volume = AppSettings.SpeechVolume * speechVolumeScale;
        if (Music is { } music)
        {
            music.Volume = AppSettings.MusicVolume * musicVolumeScale;
            Start(music, musicStartDelay);
        }
        Start(speechSource, speechStartDelay);
    }

    protected override void OnFrame()
    {
        if (HasEnded(speechSource, ref lastSpeechTime))
            RaiseOnce(onSpeechFinished, ref speechFinishedEventHandled);
        if (Music is { } music && HasEnded(music, ref lastMusicTime))
            RaiseOnce(onMusicFinished, ref musicFinishedEventHandled);
        // The marks are tested, not the tracks themselves, because speech and music may end in
        // different frames.
        if (speechFinishedEventHandled && (!waitForMusicEnd || musicFinishedEventHandled))
            RaiseOnce(onAllTracksFinished, ref allTracksEventHandled);
    }

    /// <summary>A source that stops or loops goes back, which counts as its end.</summary>
    static bool HasEnded(AudioSource source, ref float lastTime)
    {
        // Without a clip the first comparison is with null and so false, which leaves only the
        // step back. A position of 0 after 29.9 in the last frame counts as an end.
        bool ended = source.Position >= source.Clip?.Length || source.Position < lastTime;
        lastTime = source.Position;
        return ended;
    }

    static void RaiseOnce(DesignerEvent finished, ref bool handled)
    {
        if (handled)
            return;

        // Marked before raising, so that a listener which throws or comes back here cannot cause a
        // second event.
        handled = true;
        finished.Raise();
    }

    void Start(AudioSource source, float delay)
    {
        // Without a delay, a source that is already playing is left to run on and does not start
        // over.
        if (delay > 0)
            StartRoutine(delayStart(source, delay));
        else if (!source.IsPlaying)
            source.Play();
    }

    void SkipTo(float share)
    {
        speechSource.Position = share * (speechSource.Clip?.Length ?? 0);
        if (Music is { } music)
            music.Position = share * (music.Clip?.Length ?? 0);
    }

    IEnumerator Fade(float fadeTime)
    {
        // The starting volumes are read once, before the loop overwrites them; scaling the current
        // volume each frame would compound the fade. From 0.8 with a fade of 2 s, the volume is
        // 0.2 when 0.5 s are left.
        float speechVolume = speechSource.Volume, musicVolume = Music?.Volume ?? 0;
        for (float left = fadeTime; left > 0; left -= Time.Delta)
        {
            speechSource.Volume = speechVolume * left / fadeTime;
            Music?.Volume = musicVolume * left / fadeTime;
            yield return null;
        }
    }
}
