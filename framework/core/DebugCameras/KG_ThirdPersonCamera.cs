/// <summary>Follows a target from a fixed angle and distance.</summary>
public class KG_ThirdPersonCamera : Component
{
    [Designer(Required = true)] public Transform Target = null!;

    /// <summary>Degrees downward.</summary>
    [Designer] public float CamPitch = 60;

    [Designer] public float CamYaw;
    [Designer] public float CamOffset = 5;
    [Designer] public Vector3 TargetOffset;

    public virtual void UpdateCamera()
    {
        Transform.Rotation = Rotations.FromEuler(CamPitch, CamYaw, 0);
        if (Target.Exists())
            Transform.Position = Target.Position + TargetOffset - Transform.Forward * CamOffset;
    }

    protected override void OnLateFrame() => UpdateCamera();
}
