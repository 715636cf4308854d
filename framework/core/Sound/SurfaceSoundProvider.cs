namespace KorvaneGames.Common;

/// <summary>The scene's table of the sounds that two surfaces make when they meet.</summary>
public sealed class SurfaceSoundProvider : Component
{
    static SurfaceSoundProvider? provider;

    [Designer] List<SurfacePair> surfaceCollisionInfo = [];

    /// <summary>A random clip for two surfaces, given in either order; null when the scene has none for them.</summary>
    public static AudioClip? GetCollisionClip(string firstSurfaceName, string secondSurfaceName)
    {
        provider = provider.OrNull() ?? Scenes.Find<SurfaceSoundProvider>();
        return provider?.FindPair(firstSurfaceName, secondSurfaceName) is { Clips: [_, ..] clips } ? Dice.Pick(clips) : null;
    }

    public void AddSurfaceCollisionClip(string firstSurfaceName, string secondSurfaceName, AudioClip clip)
    {
        var pair = FindPair(firstSurfaceName, secondSurfaceName);
        if (pair is null)
            surfaceCollisionInfo.Add(pair = new() { FirstSurfaceName = firstSurfaceName, SecondSurfaceName = secondSurfaceName });
        pair.Clips.Add(clip);
    }

    protected override void OnCreate() => provider = this;

    protected override void OnDestroy() => provider = null;

    SurfacePair? FindPair(string one, string other)
    {
        foreach (var pair in surfaceCollisionInfo)
            if ((pair.FirstSurfaceName, pair.SecondSurfaceName) is var names && (names == (one, other) || names == (other, one)))
                return pair;
        return null;
    }

    /// <summary>The clips for a contact between two surfaces, whichever hits which.</summary>
    public sealed class SurfacePair
    {
        [Designer] public string FirstSurfaceName = "";
        [Designer] public string SecondSurfaceName = "";
        [Designer] public List<AudioClip> Clips = [];
    }
}
