namespace KorvaneGames.GameFramework;

/// <summary>A kind of damage, with the surface that it strikes with.</summary>
public interface IDamageType
{
    ISurfaceType? SurfaceType { get; }
}

/// <summary>How much a blow hurts, and how it came.</summary>
public interface IDamageInfo
{
    float Damage { get; }
    Vector3 Force { get; }
    IDamageType? DamageType { get; }
    IHit? Hit { get; }
}

public class DamageInfoBase(float damage, Vector3 force, IDamageType? damageType, IHit? hit) : IDamageInfo
{
    public float Damage { get; set; } = damage;
    public Vector3 HitPoint { get; set; }
    public Vector3 Force { get; set; } = force;
    public IDamageType? DamageType { get; set; } = damageType;
    public ISurfaceType? HitSurfaceType { get; set; }
    public IHit? Hit { get; set; } = hit;
}
