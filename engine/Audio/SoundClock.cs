/*
 * Voices move in two steps a frame: OnInput drops the ended ones and advances the rest, then
 * OnLateFrame numbers new runs and hands the sounding ones to the device. Voice.Advance skips a
 * voice whose Id is 0, so none moves before its first hand-over.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Moves every voice on in real time, and tells the device, if there is one, what is sounding.</summary>
sealed class SoundClock : WorldService
{
    readonly List<Sounding> sounding = [];
    int lastId;

    /// <summary>In the order in which they began.</summary>
    public List<Voice> Voices { get; } = [];

    protected internal override void OnInput()
    {
        for (int i = Voices.Count - 1; i >= 0; i--)
        {
            var voice = Voices[i];
            // A voice that ends in Advance stays listed until the next OnInput, so its source can
            // still report the clip's full length meanwhile.
            if (voice.HasEnded)
            {
                Voices.RemoveAt(i);
                voice.Source?.Forget(voice);
            }
            voice.Advance(Time.RealDelta);
        }
    }

    protected internal override void OnLateFrame()
    {
        AudioListener? listener = null;
        foreach (var running in World.Running<AudioListener>())
            listener = running;

        sounding.Clear();
        foreach (var voice in Voices)
            if (voice.IsSounding)
            {
                // JumpTo resets the Id to 0, so a seek or a resume reaches the device as a new
                // sound.
                if (voice.Id == 0)
                    voice.Id = ++lastId;
                sounding.Add(voice.HeardBy(listener));
            }
        World.Device<IAudioDevice>()?.Play(CollectionsMarshal.AsSpan(sounding));
    }

    /// <summary>
    /// Voices with a source stay; AudioSource removes its own when disabled.
    /// </summary>
    protected internal override void OnSceneEnded() => Voices.RemoveAll(static voice => voice.Source is null);

    protected internal override void OnWorldEnded() => World.Device<IAudioDevice>()?.Play([]);
}
