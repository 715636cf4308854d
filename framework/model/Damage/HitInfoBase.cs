namespace KorvaneGames.GameFramework;

/// <summary>A damage together with the surface that took it.</summary>
public interface IDamageHit
{
    IDamageInfo DamageInfo { get; }
    ISurfaceType HitSurfaceType { get; }
}

public class HitInfoBase(IDamageInfo damageInfo, ISurfaceType hitSurfaceType) : IDamageHit
{
    public IDamageInfo DamageInfo { get; set; } = damageInfo;
    public ISurfaceType HitSurfaceType { get; set; } = hitSurfaceType;
}
