namespace KorvaneGames.GameFramework;

/// <summary>Spawns particles where a damage hit, facing the way it came from.</summary>
public sealed class DamageParticles : Component
{
    [Designer(Required = true)] Particles particlePrefab = null!;

    public void OnTakeHit(IDamageInfo hitData)
    {
        if (hitData.Hit is { } hit)
            particlePrefab.SceneObject.CopyAt(hit.Point, Rotations.LookAlong(-hitData.Force));
    }
}
