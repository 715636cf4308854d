namespace Engine;

/// <summary>Sounds that need no source, and the words that are in the air.</summary>
public static class Sound
{
    /// <summary>In metres: the usual distance up to which a sound is at its loudest, and at which it is gone.</summary>
    internal const float NearDistance = 4, FarDistance = 60;

    /// <summary>The words being spoken now, by whichever source began last; null when nobody speaks.</summary>
    public static string? SpokenWords
    {
        get
        {
            var voices = Voices;
            for (int i = voices.Count - 1; i >= 0; i--)
                if (voices[i] is { IsSounding: true } voice && voice.Clip.SentenceAt((float)voice.Position) is { } sentence)
                    return sentence.Text;
            return null;
        }
    }

    /// <summary>Every clip that is sounding now, one-shots included.</summary>
    public static IEnumerable<AudioClip> Playing => Voices.Where(voice => voice.IsSounding).Select(voice => voice.Clip);

    internal static List<Voice> Voices => World.Service<SoundClock>().Voices;

    /// <summary>Plays a clip once at a point of this scene, or without one everywhere. Without a clip nothing is heard.</summary>
    public static void PlayAt(AudioClip? clip, Vector3? point, float volume = 1)
    {
        if (clip.Exists())
            Voices.Add(new Voice(clip) { IsOneShot = true, Point = point, Volume = Maths.Clamp01(volume) });
    }
}
