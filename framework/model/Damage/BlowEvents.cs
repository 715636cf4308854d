namespace KorvaneGames.GameFramework.Events;

/// <summary>A designer event that passes a damage.</summary>
public sealed class DamageEvent : DesignerEvent<IDamageInfo>;

/// <summary>A designer event that passes a hit.</summary>
public sealed class HitEvent : DesignerEvent<IHit>;
