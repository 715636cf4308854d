/// <summary>Keeps its object's screen text over a target in the world.</summary>
public sealed class FloatingLabel : Component
{
    /// <summary>
    /// The label follows only while a main camera exists, even when TargetCamera is set and does
    /// the projecting.
    /// </summary>
    [Designer] public Transform? Target;
    [Designer] public Camera? TargetCamera;
    [Designer] Vector3 offset;

    ScreenText? myGuiText;

    public void SetText(string text) => myGuiText?.Value = text;

    protected override void OnCreate() => myGuiText = Get<ScreenText>();

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } main || !Target.Exists())
            return;

        // WorldToScreen gives pixels, but the position is a fraction of the screen: pixel 480 on a
        // screen 1920 wide becomes 0.25.
        var pixel = (TargetCamera.OrNull() ?? main).WorldToScreen(Target.Position + offset);
        Transform.Position = new(pixel.X / Screen.Width, pixel.Y / Screen.Height, 0);
    }
}
