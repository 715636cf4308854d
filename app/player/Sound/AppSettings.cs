/// <summary>The three stored volumes, and a scene's sources that take them.</summary>
public sealed class AppSettings : Component
{
    /// <summary>
    /// These strings are the names the volumes are stored under, so changing one makes its getter
    /// miss earlier saves and return 1.
    /// </summary>
    public const string NATURE_SOUNDS_VOLUME_KEY = "NATURE_SOUNDS_VOLUME_KEY";
    public const string SPEECH_VOLUME_KEY = "SPEECH_VOLUME_KEY";
    public const string MUSIC_VOLUME_KEY = "MUSIC_VOLUME_KEY";

    [Designer] AudioSource? natureSoundsSource;
    [Designer] AudioSource? speechSource;
    [Designer] AudioSource? musicSource;

    public static float NatureSoundsVolume
    {
        // Until a value has been stored this gives 1, so a first run plays at full volume.
        get => Settings.GetFloat(NATURE_SOUNDS_VOLUME_KEY, 1);
        set => Settings.SetFloat(NATURE_SOUNDS_VOLUME_KEY, value);
    }

    public static float SpeechVolume
    {
        get => Settings.GetFloat(SPEECH_VOLUME_KEY, 1);
        set => Settings.SetFloat(SPEECH_VOLUME_KEY, value);
    }

    public static float MusicVolume
    {
        get => Settings.GetFloat(MUSIC_VOLUME_KEY, 1);
        set => Settings.SetFloat(MUSIC_VOLUME_KEY, value);
    }

    protected override void OnFirstFrame()
    {
        // The volumes are copied once, so a save made later changes the stored number but not a
        // source that has already passed this point.
        natureSoundsSource.OrNull()?.Volume = NatureSoundsVolume;
        speechSource.OrNull()?.Volume = SpeechVolume;
        musicSource.OrNull()?.Volume = MusicVolume;
    }
}
