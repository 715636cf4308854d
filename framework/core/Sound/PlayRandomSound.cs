/// <summary>Plays a random clip of a named group, a little different in volume and pitch each time.</summary>
public sealed class PlayRandomSound : Component
{
    [Designer] SoundGroup[] groups = [];

    Transform? cachedTransform;

    public static void playSoundGroup(SoundGroup group, Vector3 position)
    {
        if (group.clips.Length == 0)
            return;

        var clip = Dice.Pick(group.clips);
        if (!group.source.Exists())
        {
            Sound.PlayAt(clip, position, group.randomizeVolume ? Dice.Range(group.minVolume, group.maxVolume) : 1);
            return;
        }

        if (group.randomizeVolume)
            group.source.Volume = Dice.Range(group.minVolume, group.maxVolume);
        if (group.randomizePitch)
            group.source.Pitch = Dice.Range(group.minPitch, group.maxPitch);
        group.source.PlayOnce(clip);
    }

    public void PlayRandom(string soundGroupName)
    {
        cachedTransform ??= Transform;
        if (Array.Find(groups, group => group.name == soundGroupName) is { } found)
            playSoundGroup(found, cachedTransform.Position);
    }

    /// <summary>Clips to choose from. Without a source they play at a point, at their own pitch.</summary>
    public sealed class SoundGroup
    {
        [Designer] public string? name;
        [Designer] public AudioClip[] clips = [];
        [Designer] public AudioSource? source;
        [Designer] public bool randomizeVolume = true;
        [Designer] public float minVolume = 0.9f;
        [Designer] public float maxVolume = 1;
        [Designer] public bool randomizePitch = true;
        [Designer] public float minPitch = 0.9f;
        [Designer] public float maxPitch = 1.1f;
    }
}
