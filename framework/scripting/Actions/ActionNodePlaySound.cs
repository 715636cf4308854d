/*
 * Controls one audio source through named input slots. OnImpulse hands the slot's name to
 * carryOut, OnVariableImpulse stores settings, and Update watches for the end of the clip. Two
 * flags link them: pendingPlayFinish says that an end is still to be reported, and paused suspends
 * the watch. Fades run as routines beside all this.
 */
namespace KorvaneGames.Common.ScriptViz;

/// <summary>Plays, pauses, stops and fades an audio source, and tells when its clip has ended.</summary>
[Label("Play sound")]
public sealed class ActionNodePlaySound : ActionNode
{
    /// <summary>
    /// A clip of 3 seconds counts as ended from 2.985 on.
    /// </summary>
    const float EndMargin = 0.015f;

    [Designer] AudioSource? audioSource;
    [Designer] bool useCustomClip;
    [Designer] AudioClip? customClip;
    [Designer] bool overrideVolume;
    [Designer] float volume = 1;
    [Designer] bool overridePitch;
    [Designer] float pitch = 1;
    [Designer] float fadeInTime = 2;
    [Designer] float fadeOutTime = 2;

    SvNodeSlot finishedSlot = null!;
    bool pendingPlayFinish;
    bool paused;

    public override void Init()
    {
        base.Init();
        finishedSlot = AddOutputSlot("Finished");
        // These names are also the cases in carryOut, so a slot and its case must be renamed
        // together. "In" comes from the base class.
        foreach (string request in (string[])["Stop", "Pause", "Unpause", "Fade in", "Fade out"])
            AddInputSlot(request);
        foreach (string setting in (string[])["Source", "Clip", "Volume", "Pitch"])
            AddVariableInputSlot(setting);
    }

    public override void OnImpulse(SvNodeSlot slot)
    {
        // Without a living source the request is dropped, yet Out fires.
        if (audioSource.Exists())
            carryOut(slot.SlotName, audioSource);
        DefaultImpulse();
    }

    public override void OnVariableImpulse(object? value, SvNodeSlot slot)
    {
        switch (slot.SlotName, value)
        {
            case ("Volume", _):
                volume = Convert.ToSingle(value);
                // The volume reaches the source only if overrideVolume is set; otherwise it just
                // serves as the target of a fade in.
                applyParameters();
                break;
            case ("Pitch", _):
                pitch = Convert.ToSingle(value);
                audioSource.OrNull()?.Pitch = pitch;
                applyParameters();
                break;
            // The new clip is handed to the source at the next "In", not at once.
            case ("Clip", AudioClip clip): (customClip, useCustomClip) = (clip, true); break;
            case ("Clip", _): Log.Error("Object that come to Clip slot of " + Name + " is not " + nameof(AudioClip)); break;
            case ("Source", AudioSource source): audioSource = source; break;
            case ("Source", SceneObject holder): audioSource = holder.Get<AudioSource>(); break;
            case ("Source", _): Log.Error("Object that come to Source slot of " + Name + " is not Audio source"); break;
        }
    }

    public override void Update()
    {
        if (!pendingPlayFinish || paused || audioSource.OrNull() is not { Clip: { } clip } source)
            return;

        // Most frames miss the clip's last moments, and a source that has ended reads position 0.
        if (source.Position >= clip.Length - EndMargin || source is { IsPlaying: false, Position: 0 })
        {
            // Cleared first: if Finished leads back to "In", the flag set there must survive.
            pendingPlayFinish = false;
            finishedSlot.Impulse();
        }
    }

    void carryOut(string request, AudioSource source)
    {
        switch (request)
        {
            case "In":
                if (useCustomClip)
                    source.Clip = customClip;
                applyParameters();
                // Stopping first makes a source that is already playing start over.
                source.Stop();
                source.Play();
                (pendingPlayFinish, paused) = (true, false);
                break;
            // Clearing the pending flag keeps a stopped clip from being reported as finished.
            case "Stop":
                source.Stop();
                (pendingPlayFinish, paused) = (false, false);
                break;
            case "Pause":
                source.Pause();
                paused = true;
                break;
            case "Unpause":
                source.Resume();
                paused = false;
                break;
            // Starts no playback. With a volume of 0.8 and 2 seconds, the source is at 0.2 after
            // half a second.
            case "Fade in": StartRoutine(fade(fadeInTime, share => share * volume)); break;
            case "Fade out":
                // The volume is taken once, before the fade; reading it inside would shrink it
                // again from its already lowered value. From 0.8, halfway gives 0.4.
                float start = source.Volume;
                StartRoutine(fade(fadeOutTime, share => start * (1 - share)));
                break;
        }
    }

    void applyParameters()
    {
        if (overrideVolume)
            audioSource.OrNull()?.Volume = volume;
        if (overridePitch)
            audioSource.OrNull()?.Pitch = pitch;
    }

    IEnumerator fade(float seconds, Func<float, float> volumeAt)
    {
        float elapsed = 0;
        // A time of 0 skips the loop, and with it the division by 0.
        while (elapsed < seconds && audioSource.Exists())
        {
            audioSource.Volume = volumeAt(elapsed / seconds);
            elapsed += Time.Delta;
            yield return null;
        }
        // Frames seldom land exactly on the end, so the final volume is set here.
        audioSource.OrNull()?.Volume = volumeAt(1);
    }
}
