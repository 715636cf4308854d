namespace KorvaneGames.Common;

/// <summary>Plays sounds for animation and UI events.</summary>
public sealed class MessageHandler : Component
{
    /// <summary>The stored setting with the documentation's address. Without it nothing is opened.</summary>
    public const string DocumentationKey = "DOCUMENTATION_URL";

    [Designer] AudioSource? audioSource;
    [Designer] SoundGroup[] groups = [];
    [Designer] float volume = 1;

    public void PlaySoundClip(SoundGroup group, int clipNumber)
    {
        if (group.clips.ElementAtOrDefault(clipNumber) is not { } clip)
            return;

        if (audioSource.Exists())
            audioSource.PlayOnce(clip, volume);
        else
            Sound.PlayAt(clip, Transform.Position, volume);
    }

    /// <summary>One clip of each group of that name, up to the first that is empty.</summary>
    public void PlayRandomSoundClip(string groupName)
    {
        foreach (var group in groups.Where(group => group.name == groupName).TakeWhile(group => group.clips.Length > 0))
            PlaySoundClip(group, Dice.Range(0, group.clips.Length));
    }

    public void PlaySound() => audioSource.OrNull()?.Play();

    public void StopSound() => audioSource.OrNull()?.Stop();

    public void openDocumentation()
    {
        if (Settings.GetString(DocumentationKey) is { Length: > 0 } address)
            Urls.Open(address);
    }
}
