/// <summary>Follows a target from a fixed angle and distance.</summary>
public class KG_ThirdPersonCamera : Component
{
    [Designer(Required = true)] public Transform Target = null!;

    /// <summary>Degrees downward.</summary>
    [Designer] public float CamPitch = 60;

    [Designer] public float CamYaw;
    [Designer] public float CamOffset = 5;
    [Designer] public Vector3 TargetOffset;

    /// <summary>
    /// Only X and Y are written, so Z stays 0 and the camera does not roll.
    /// </summary>
    Vector3 isoRotEulerAngles;
    Vector3 vOffset;

    public virtual void UpdateCamera()
    {
        (isoRotEulerAngles.X, isoRotEulerAngles.Y) = (CamPitch, CamYaw);
        Transform.Rotation = Rotations.FromEuler(isoRotEulerAngles);
        // Forward must be read after the new rotation is set. The offset is subtracted from the
        // target's position, which puts the camera behind it, looking along its view.
        vOffset = Transform.Forward * CamOffset;
        if (Target.Exists())
            Transform.Position = Target.Position + TargetOffset - vOffset;
    }

    protected override void OnLateFrame() => UpdateCamera();
}
