/// <summary>Free flight with the movement keys and mouse look.</summary>
public sealed class Spectator : Component
{
    [Designer] public float MovementSpeed = 5;
    [Designer] public float MouseHorizontalSpeed = 5;
    [Designer] public float MouseVerticalSpeed = 5;
    [Designer] public float MinimumVertical = -60;
    [Designer] public float MaximumVertical = 60;
    [Designer] public bool LookOnRightMouseDown = true;

    bool bCanLook = true;
    float rotX, rotY;
    Vector3 translateVector;

    /// <summary>
    /// Without the right-button option, looking stays on throughout; with it, looking waits for the
    /// button.
    /// </summary>
    protected override void OnFirstFrame() => bCanLook = !LookOnRightMouseDown;

    protected override void OnFrame()
    {
        if (LookOnRightMouseDown)
            bCanLook = (bCanLook || Input.WentDown(Key.MouseRight)) && !Input.WentUp(Key.MouseRight);

        if (bCanLook)
        {
            // Yaw is read back from the transform each frame, while pitch is accumulated in rotY
            // so that its limits hold across frames: 58 plus a mouse value of 1 times 5 gives 63,
            // cut to 60.
            rotX = Input.Axis("Mouse X") * MouseHorizontalSpeed + Transform.LocalRotation.ToEuler().Y;
            rotY = Math.Clamp(rotY + Input.Axis("Mouse Y") * MouseVerticalSpeed, MinimumVertical, MaximumVertical);
            Transform.LocalRotation = Rotations.FromEuler(-rotY, rotX, 0);
        }

        translateVector = new Vector3(Input.Axis("Horizontal"), 0, Input.Axis("Vertical"));
        // Runs after the look step, so movement already follows this frame's new direction.
        Transform.Position += Transform.Rotation.Rotate(translateVector * Time.Delta * MovementSpeed);
    }
}
