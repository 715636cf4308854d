/// <summary>Shows a trail only while its object moves fast.</summary>
public sealed class TrailBySpeed : Component
{
    /// <summary>Metres per frame, not per second.</summary>
    [Designer] float minSpeed = 1;

    [Designer(Required = true)] TrailRenderer trail = null!;

    Vector3 lastPosition;
    Transform cachedTransform = null!;

    protected override void OnFirstFrame() => (cachedTransform, lastPosition) = (Transform, Transform.Position);

    protected override void OnFrame()
    {
        trail.Enabled = Vector3.DistanceSquared(cachedTransform.Position, lastPosition) >= minSpeed * minSpeed;
        lastPosition = cachedTransform.Position;
    }
}
