using KorvaneGames.Common.EventSystem;
using KorvaneGames.GameFramework.Events;

namespace KorvaneGames.GameFramework;

public interface IHittable
{
    void NotifyHit(IHit hit);
}

/// <summary>Takes hits from the event bus while it is enabled, and passes them to a designer event.</summary>
public sealed class HitEventHandler : Component, IHittable
{
    [Designer] public HitEvent OnHit = new();

    public void NotifyHit(IHit hit) => OnHit.Raise(hit);

    protected override void OnEnable() => Event<IHittable>.AddHandler(this);

    protected override void OnDisable() => Event<IHittable>.RemoveHandler(this);
}
