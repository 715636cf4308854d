namespace Engine;

/// <summary>A factor on the rest scale. When something else scales the object, its rest scale follows.</summary>
sealed class ScaleChannel(Transform transform) : Channel(transform, Vector4.One)
{
    // Nothing could be worked out from a scale of 0.
    const float Smallest = 1e-3f;

    Vector3 origin = transform.LocalScale, written = transform.LocalScale, factor = Vector3.One;

    protected override void Write(Vector4 value)
    {
        if (transform.LocalScale != written)
            origin = transform.LocalScale / factor;
        factor = Vector3.Max(value.AsVector3(), new(Smallest));
        transform.LocalScale = written = origin * factor;
    }
}
