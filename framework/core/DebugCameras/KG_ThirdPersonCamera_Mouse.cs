/// <summary>Follows a target, and orbits it while the right button is dragged.</summary>
public sealed class KG_ThirdPersonCamera_Mouse : KG_ThirdPersonCamera
{
    [Designer] public float MouseSensitivityX = 300;
    [Designer] public float MouseSensitivityY = 300;
    [Designer] public float MinCamPitch = 15;
    [Designer] public float MaxCamPitch = 85;

    bool bRightMousePressed;
    float mouseAxisX, mouseAxisY;

    public override void UpdateCamera()
    {
        if (bRightMousePressed)
        {
            CamYaw += mouseAxisX * MouseSensitivityX * Time.Delta;
            // Pitch 84 with a mouse value of -1 over 0.02 seconds would become 90 and is cut to
            // 85. Math.Clamp throws if the minimum exceeds the maximum.
            CamPitch = Math.Clamp(CamPitch - mouseAxisY * MouseSensitivityY * Time.Delta, MinCamPitch, MaxCamPitch);
        }
        base.UpdateCamera();
    }

    protected override void OnFrame()
    {
        // Stays true from press to release; a release in the same frame as the press wins. The
        // axes keep old values afterwards, but UpdateCamera ignores them while this is false.
        bRightMousePressed = (bRightMousePressed || Input.WentDown(Key.MouseRight)) && !Input.WentUp(Key.MouseRight);
        if (bRightMousePressed)
            (mouseAxisX, mouseAxisY) = (Input.Axis("Mouse X"), Input.Axis("Mouse Y"));
    }
}
