using KorvaneGames.Common;

namespace KorvaneGames.GameFramework;

/// <summary>Plays the sound of the two surfaces that met in a damage.</summary>
public sealed class DamageReceiveSoundPlayer : Component
{
    [Designer] float minVolume = 0.8f;
    [Designer] float maxVolume = 1;
    [Designer] float minPitch = 0.9f;
    [Designer] float maxPitch = 1.1f;
    [Designer] AudioSource? source;

    /// <summary>Sets a new player up: it plays on the object's own audio source, if it has one.</summary>
    public void Reset() => source = Get<AudioSource>();

    public void OnDamageHit(IDamageInfo? hitInfo)
    {
        if (hitInfo is not { DamageType.SurfaceType: { } striking, Hit.SurfaceType: { } struck })
        {
            Log.Error("Invalid hit info data");
            return;
        }

        var clip = SurfaceSoundProvider.GetCollisionClip(striking.SurfaceName, struck.SurfaceName);
        float volume = Dice.Range(minVolume, maxVolume);
        if (source.Exists())
        {
            (source.Volume, source.Pitch) = (volume, Dice.Range(minPitch, maxPitch));
            source.PlayOnce(clip);
        }
        else
            Sound.PlayAt(clip, Transform.Position, volume);
    }

    protected override void OnCreate()
    {
        if (source is null)
            Reset();
    }
}
