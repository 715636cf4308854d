using KorvaneGames.Common.EventSystem;
using KorvaneGames.GameFramework;

namespace Workbench;

/// <summary>Deals a wooden blow at its own place to everything that listens for damage and hits.</summary>
public sealed class Mallet : Component, IDamageType
{
    public ISurfaceType SurfaceType => SurfaceTypeBase.GetOrCreate("Wood");

    public void Strike()
    {
        Event<IDamageReceiver>.Execute(receiver =>
            receiver.TakeDamage(new DamageInfoBase(1, Transform.Forward, this, HitOn(receiver.GetSurfaceType()))));
        Event<IHittable>.Execute(target => target.NotifyHit(HitOn(SurfaceTypeBase.Default)));
    }

    Hit HitOn(ISurfaceType surface) => new(Transform.Position, -Transform.Forward, null, null, surface);
}
