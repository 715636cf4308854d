namespace Zephlor.Pebblo;

/// <summary>A radio with one button, which starts its tune, pauses it and lets it go on.</summary>
public sealed class Radio : Component
{
    [Designer(Required = true)] AudioSource source = null!;

    bool paused;

    public void Toggle()
    {
        bool wasPlaying = source.IsPlaying;
        if (wasPlaying)
            source.Pause();
        else if (paused)
            source.Resume();

        // There is nothing to resume if the source was stopped meanwhile.
        if (!wasPlaying && !source.IsPlaying)
            source.Play();
        paused = wasPlaying;
    }
}
