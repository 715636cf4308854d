/// <summary>Flight with the movement keys; the arrow keys or the mouse turn it. Shift hurries and Control steadies.</summary>
public sealed class FirstPersonFlyCamera : Component
{
    [Designer] float speed = 4;
    [Designer] float rotateSpeed = 45;
    [Designer] bool hideCursor;
    [Designer] bool allowMovement = true;
    [Designer] bool allowRotation = true;
    [Designer] bool disableInVR;

    public bool AllowMovement { get => allowMovement; set => allowMovement = value; }
    public bool AllowRotation { get => allowRotation; set => allowRotation = value; }

    protected override void OnFirstFrame()
    {
        if (disableInVR && Screen.IsHeadsetView)
            Enabled = false;
        else if (hideCursor)
            Input.ShowsPointer = false;
    }

    protected override void OnFrame()
    {
        // Hides the pointer again whenever focus returns, since OnFirstFrame does so only once.
        if (hideCursor && Input.GainedFocus)
            Input.ShowsPointer = false;

        if (allowMovement)
        {
            float step = speed * (Input.IsHeld(Key.LeftShift) ? 2 : 1) * Time.Delta;
            // The input is turned by the camera's rotation, so forward follows the view, up and
            // down included. At speed 4 with Shift held, a frame of 0.02 seconds moves 0.16 units
            // at full input.
            Transform.Position += Transform.Rotation.Rotate(new(Input.Axis("Horizontal"), 0, Input.Axis("Vertical"))) * step;
        }

        if (allowRotation)
        {
            float step = rotateSpeed * (Input.IsHeld(Key.LeftControl) ? 0.5f : 1) * Time.Delta;
            float yaw = keysOr(Key.LeftArrow, Key.RightArrow, Input.Axis("Mouse X")) * step;
            float pitch = keysOr(Key.UpArrow, Key.DownArrow, -Input.Axis("Mouse Y")) * step;
            // Yaw stands on the left and turns about the world's up axis; pitch stands on the
            // right and turns about the camera's own right axis. Swapping them would tilt the
            // horizon.
            Transform.Rotation = Rotations.Around(Vector3.Up, yaw) * Transform.Rotation * Rotations.Around(Vector3.Right, pitch);
        }
    }

    /// <summary>
    /// A held key overrides the mouse, and the first key wins if both are held.
    /// </summary>
    static float keysOr(Key less, Key more, float mouse) => Input.IsHeld(less) ? -1 : Input.IsHeld(more) ? 1 : mouse;
}
