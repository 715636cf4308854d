namespace Engine;

/// <summary>Sounds when its object knocks against something, the louder the harder the knock.</summary>
public sealed class ImpactSound : Component
{
    /// <summary>In metres a second.</summary>
    const float SoftestKnock = 0.8f, LoudestKnock = 5;

    const float RestSeconds = 0.1f;

    [Designer(Required = true)] AudioSource source = null!;
    [Designer(Required = true)] AudioClip clip = null!;

    float quietUntil;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (collision.Speed < SoftestKnock || Time.Now < quietUntil)
            return;

        quietUntil = Time.Now + RestSeconds;
        source.PlayOnce(clip, Maths.Clamp01(collision.Speed / LoudestKnock));
    }
}
