namespace Engine;

/// <summary>Turns its object to look the way that something else is moving it.</summary>
public sealed class FaceTravel : Component
{
    const float DegreesPerSecond = 360;

    Vector3 before;

    protected internal override void OnEnable() => before = Transform.Position;

    protected internal override void OnLateFrame()
    {
        var way = (Transform.Position - before).Normalised();
        before = Transform.Position;
        if (way != Vector3.Zero)
            Transform.Rotation = Transform.Rotation.TurnedTowards(Rotations.LookAlong(way), DegreesPerSecond * Time.Delta);
    }
}
