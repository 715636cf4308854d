namespace Engine;

/// <summary>Plays its clip, and one-shots over it. It is silent while disabled.</summary>
public sealed class AudioSource : Component
{
    Voice? voice;
    float nextStart;

    /// <summary>Changing it stops the clip that was playing.</summary>
    [Designer]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                StopClip();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    [Designer] public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>At 2 a clip sounds an octave higher and takes half the time.</summary>
    [Designer] public float Pitch { get; set => field = value > 0 ? Math.Min(value, 8) : 0; } = 1;

    [Designer] public bool Mute { get; set; }
    [Designer] public bool Loop { get; set; }

    /// <summary>Plays each time that the source is enabled.</summary>
    [Designer] public bool PlayOnStart { get; set; }

    /// <summary>Heard from where it stands; otherwise it is the same everywhere, as music and narration are.</summary>
    [Designer] public bool Spatial { get; set; }

    /// <summary>Up to here a spatial source is at its loudest.</summary>
    [Designer] public float NearDistance { get; set; } = Sound.NearDistance;

    /// <summary>From here on a spatial source is not heard.</summary>
    [Designer] public float FarDistance { get; set; } = Sound.FarDistance;

    /// <summary>Whether the clip is running: not while paused, and not for one-shots.</summary>
    public bool IsPlaying => voice is { IsSounding: true };

    /// <summary>
    /// In seconds. It reads the clip's length in the frame in which the clip runs out, so that no watcher misses the end, and 0
    /// from then on. Set on a stopped source, it is where the next <see cref="Play"/> starts.
    /// </summary>
    public float Position
    {
        get => (float?)voice?.Position ?? nextStart;
        set
        {
            if (voice is { HasEnded: true })
                StopClip();

            float position = value > 0 ? Math.Min(value, Clip?.Length ?? 0) : 0;
            if (voice is null)
                nextStart = position;
            else
                voice.JumpTo(position);
        }
    }

    /// <summary>Starts the clip afresh, also when it is playing or paused.</summary>
    public void Play()
    {
        if (!IsRunning || !Clip.Exists())
            return;

        float start = nextStart;
        StopClip();
        Sound.Voices.Add(voice = new Voice(Clip) { Source = this });
        voice.JumpTo(start);
    }

    /// <summary>Plays another clip in place of the present one, as a narrator goes on to the next line.</summary>
    public void PlayClip(AudioClip? clip)
    {
        Clip = clip;
        Play();
    }

    /// <summary>Plays a clip, if there is one, over whatever is playing, at a share of the source's volume.</summary>
    public void PlayOnce(AudioClip? clip, float volume = 1)
    {
        if (IsRunning && clip.Exists())
            Sound.Voices.Add(new Voice(clip) { Source = this, IsOneShot = true, Volume = Maths.Clamp01(volume) });
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        StopClip();
        var voices = Sound.Voices;
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Source == this)
                voices.RemoveAt(i);
    }

    public void Pause() => voice?.IsPaused = true;

    /// <summary>Goes on after a pause, and does nothing otherwise.</summary>
    public void Resume()
    {
        if (voice is not { IsPaused: true })
            return;

        voice.IsPaused = false;
        voice.JumpTo(voice.Position);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnStart)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    internal Vector2 GainFor(AudioListener? listener)
    {
        var ears = Spatial ? listener?.Hear(Transform.Position, NearDistance, FarDistance) : null;
        return Mute ? Vector2.Zero : Volume * (ears ?? Vector2.One);
    }

    internal void Forget(Voice ended)
    {
        if (voice == ended)
            voice = null;
    }

    void StopClip()
    {
        if (voice is not null)
            Sound.Voices.Remove(voice);
        (voice, nextStart) = (null, 0);
    }
}
