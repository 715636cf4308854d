namespace KorvaneGames.Common;

/// <summary>A named list of clips.</summary>
public sealed class SoundGroup
{
    [Designer] public string name = "";
    [Designer] public AudioClip[] clips = [];
}
