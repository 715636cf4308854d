namespace Engine;

/// <summary>An offset from the rest position. When something else moves the object, its rest position moves along.</summary>
sealed class PositionChannel(Transform transform) : Channel(transform, Vector4.Zero)
{
    Vector3 origin = transform.LocalPosition, written = transform.LocalPosition;

    protected override void Write(Vector4 value)
    {
        origin += transform.LocalPosition - written;
        transform.LocalPosition = written = origin + value.AsVector3();
    }
}
