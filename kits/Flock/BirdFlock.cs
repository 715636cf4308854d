namespace Kits.Flock;

/// <summary>Fills the sky round its object with copies of a bird, which circle there and now and then land.</summary>
public sealed class BirdFlock : Component
{
    [Designer(Required = true)] SceneObject bird = null!;
    [Designer] int count = 6;

    [Designer] internal LandingSpots? Spots { get; private set; }
    [Designer] internal float Radius { get; private set; } = 8;
    [Designer] internal float Speed { get; private set; } = 4;

    /// <summary>Roughly how long a bird flies before it looks for a spot, and how long it stays there.</summary>
    [Designer] internal float FlySeconds { get; private set; } = 8;

    [Designer] internal float RestSeconds { get; private set; } = 15;

    protected override void OnFirstFrame()
    {
        for (int i = 0; i < count; i++)
        {
            var copy = bird.Copy(Transform);
            copy.Add(new Bird(this));
            copy.SetActive(true);
        }
    }
}
