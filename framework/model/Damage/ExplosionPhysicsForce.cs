namespace KorvaneGames.GameFramework;

/// <summary>Pushes the bodies around it away and up, once, a frame after it is enabled.</summary>
public sealed class ExplosionPhysicsForce : Component
{
    [Designer] public float ExplosionForce = 4;
    [Designer] public float Radius = 10;
    [Designer] public LayerMask ExplosionLayer;

    protected override void OnEnable() => StartRoutine(explode());

    IEnumerator explode()
    {
        yield return null;
        List<Collider> caught = [];
        Physics.OverlapSphere(Transform.Position, Radius, caught, ExplosionLayer);
        foreach (var body in caught.Select(collider => collider.Body).Distinct())
            body?.AddExplosionImpulse(ExplosionForce * Radius, Transform.Position, Radius, lift: Radius);
    }
}
