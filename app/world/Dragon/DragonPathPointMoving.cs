namespace Zephlor.Pebblo;

/// <summary>Lets the ring steer the dragon, and work its fire, for as long as it flies.</summary>
public sealed class DragonPathPointMoving : Component
{
    [Designer(Required = true)] Dragon _dragon = null!;

    DragonRing? _ring;

    protected override void OnFrame()
    {
        _ring = _ring.OrNull() ?? Scenes.Find<DragonRing>();
        if (_ring is null || !_dragon.Flying)
            return;

        _dragon.Fire(_ring.Fire);
        if (_ring.FocusedTarget is PathPoint point && point.Exists())
            _dragon.SetTarget(_ring.FocusedTarget.Transform);
    }
}
