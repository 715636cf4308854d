/// <summary>A seek bar with the time left, for one main track and the companions that play in step with it.</summary>
public sealed class TrackSlider : Component
{
    /// <summary>Seconds after the hand last moved the slider: a drag seeks once, and is silent until then.</summary>
    const float SeekDelay = 0.25f, MuteTime = 0.5f;

    [Designer(Required = true)] Slider slider = null!;
    [Designer(Required = true)] Text timeLabel = null!;
    [Designer] float sliderUpdateInterval = 0.5f;
    [Designer(Required = true)] AudioSource _audio = null!;
    [Designer] AudioSource[] otherAudio = [];
    [Designer] DesignerEvent OnMainAudioFinished = new();

    float lastUpdateTime, lastMainAudioTime;
    bool changedByCode, pendingHandChange, ranOutUnderHand;
    /// <summary>
    /// Minus infinity puts the last move endlessly far back, so the mute window in OnFrame is
    /// closed until a hand first moves the slider.
    /// </summary>
    float lastHandChangeTime = float.NegativeInfinity;
    float handChangeAudioTime;
    /// <summary>
    /// No time left comes out as -1, so the first frame always writes the label.
    /// </summary>
    int shownSeconds = -1;

    float Length => _audio.Clip?.Length ?? 0;

    public static string getNumberString(int num) => num <= 9 ? $"0{num}" : $"{num}";

    public void OnPlayButtonPressed()
    {
        _audio.Play();
        // A slider this near the end means the track was played through, so play starts from the
        // beginning again.
        if (slider.Value > 0.99f)
            SetSlider(0);
        _audio.Position = slider.Value * Length;
        // The position may just have gone back, and a larger remembered time would make OnFrame
        // take that for the end of the track.
        lastMainAudioTime = 0;
        foreach (var other in otherAudio)
            PlayInStep(other);
    }

    public void OnPauseButtonPressed()
    {
        // A drag still waiting for its seek is dropped below, but its place is not lost:
        // OnPlayButtonPressed reads the position from the slider.
        _audio.Pause();
        foreach (var other in otherAudio)
            other.Pause();
        (lastMainAudioTime, pendingHandChange, ranOutUnderHand) = (0, false, false);
    }

    public void OnStopButtonPressed()
    {
        _audio.Stop();
        SetSlider(0);
        (lastMainAudioTime, pendingHandChange, ranOutUnderHand) = (0, false, false);
        foreach (var other in otherAudio)
            other.Stop();
    }

    public void OnSliderChanged()
    {
        // SetSlider raises this mark around its own change, so progress shown by the code is not
        // mistaken for a drag.
        if (changedByCode)
        {
            changedByCode = false;
            return;
        }

        MuteAll(true);
        lastMainAudioTime = 0;
        // Each move restarts the wait. Moves at 1.0 s and 1.2 s lead to one seek, just after 1.45
        // s, to the place of the second.
        lastHandChangeTime = Time.Now;
        pendingHandChange = true;
        handChangeAudioTime = slider.Value * Length;
    }

    public void setAudioTime(float time)
    {
        _audio.Position = time;
        foreach (var other in otherAudio)
        {
            other.Mute = true;
            other.Position = getTimeForOtherAudio(other.Clip);
        }
    }

    /// <summary>
    /// A companion may be shorter than the main track, so its time stops just before its own end:
    /// with the main track at 30 s, a 20 s clip gets 19.999 s.
    /// </summary>
    public float getTimeForOtherAudio(AudioClip? clip) => Math.Min(_audio.Position, (clip?.Length ?? 0) - 0.001f);

    protected override void OnFrame()
    {
        ShowTimeLeft();
        if (pendingHandChange)
        {
            // A track that ends during a drag would otherwise neither finish nor go on.
            ranOutUnderHand |= _audio.Position >= Length;
            if (Time.Now - lastHandChangeTime > SeekDelay)
            {
                // A track that ran out has to be playing again before it is moved to the chosen
                // place.
                if (ranOutUnderHand)
                    _audio.Play();
                setAudioTime(handChangeAudioTime);
                (pendingHandChange, ranOutUnderHand) = (false, false);
            }
            // Leaving here keeps the code from moving the slider under the hand, and keeps
            // lastMainAudioTime at 0 so that a seek backwards does not count as an end.
            return;
        }

        // The end shows either as a position at the clip's length or as a fall back from the last
        // frame's. The position is then set to 0 and remembered below, so the next frame does not
        // raise the event again.
        if (_audio.Position < lastMainAudioTime || _audio.Position >= _audio.Clip?.Length)
        {
            _audio.Position = 0;
            OnMainAudioFinished.Raise();
        }
        lastMainAudioTime = _audio.Position;
        if (!_audio.IsPlaying)
            return;

        if (Time.Now - lastUpdateTime >= sliderUpdateInterval)
        {
            lastUpdateTime = Time.Now;
            SetSlider(_audio.Position / Length);
        }

        // The seek comes 0.25 s after the last move and the sound returns at 0.5 s, so the jump
        // itself is not heard.
        MuteAll(Time.Now - lastHandChangeTime < MuteTime);
        // This brings back companions that had run out, once a seek has moved the main track to
        // within their length again.
        foreach (var other in otherAudio)
            if (!other.IsPlaying && _audio.Position < other.Clip?.Length)
                PlayInStep(other);
    }

    void ShowTimeLeft()
    {
        // The difference is negative, so Floor rounds the time left up to a whole second: 10.2 s
        // into a 75 s track gives -64.8, then -65, shown as "01 : 05".
        int seconds = (int)Math.Abs(MathF.Floor(_audio.Position - Length));
        if (seconds != shownSeconds)
            timeLabel.Value = $"{getNumberString(seconds / 60)} : {getNumberString(seconds % 60)}";
        shownSeconds = seconds;
    }

    void SetSlider(float value)
    {
        changedByCode = true;
        slider.Value = value;

        // A slider that already stood there says nothing, and the mark must not swallow the next move by hand.
        changedByCode = false;
    }

    void PlayInStep(AudioSource other)
    {
        other.Play();
        other.Position = getTimeForOtherAudio(other.Clip);
    }

    void MuteAll(bool mute)
    {
        _audio.Mute = mute;
        foreach (var other in otherAudio)
            other.Mute = mute;
    }
}
