/*
 * Damage arrives through TakeDamage and goes straight on to OnDamageTaken, while OnEnable and
 * OnDisable must add and remove the handler under the same interface type to stay paired.
 */
using KorvaneGames.Common.EventSystem;
using KorvaneGames.GameFramework.Events;

namespace KorvaneGames.GameFramework;

public interface IDamageReceiver
{
    void TakeDamage(IDamageInfo damageInfo);

    ISurfaceType GetSurfaceType();
}

/// <summary>Takes damage from the event bus while it is enabled, and passes it to a designer event.</summary>
public sealed class DamageEventHandler : Component, IDamageReceiver
{
    [Designer] string surface = SurfaceTypeBase.DefaultSurfaceName;
    [Designer] public DamageEvent OnDamageTaken = new();

    /// <summary>
    /// Null until OnCreate has run, so GetSurfaceType is of use only after that.
    /// </summary>
    ISurfaceType surfaceType = null!;

    public void TakeDamage(IDamageInfo damageInfo) => OnDamageTaken.Raise(damageInfo);

    public ISurfaceType GetSurfaceType() => surfaceType;

    /// <summary>
    /// Handlers with equal surface names share one surface object.
    /// </summary>
    protected override void OnCreate() => surfaceType = SurfaceTypeBase.GetOrCreate(surface);

    protected override void OnEnable() => Event<IDamageReceiver>.AddHandler(this);

    protected override void OnDisable() => Event<IDamageReceiver>.RemoveHandler(this);
}
