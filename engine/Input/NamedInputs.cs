/*
 * Turns a button or axis name into its bound keys or its present value, worked out from the input
 * state at each call. Nothing is kept between calls, and an unknown name throws instead of reading
 * as idle.
 */
namespace Engine;

/// <summary>What the named buttons and axes are bound to.</summary>
static class NamedInputs
{
    const float MouseUnitsPerPixel = 0.1f;

    public static ReadOnlySpan<Key> Button(string name) => name switch
    {
        "Fire1" => [Key.MouseLeft, Key.Space, Key.PadA],
        "Cancel" => [Key.Escape, Key.PadB],
        _ => throw new ArgumentException($"There is no input button {name}"),
    };

    public static float Axis(string name) => name switch
    {
        "Horizontal" => Between([Key.A, Key.LeftArrow], [Key.D, Key.RightArrow], PadAxis.LeftX),
        "Vertical" => Between([Key.S, Key.DownArrow], [Key.W, Key.UpArrow], PadAxis.LeftY),
        "Mouse X" => Input.MouseMotion.X * MouseUnitsPerPixel,
        "Mouse Y" => Input.MouseMotion.Y * MouseUnitsPerPixel,
        "Oculus_GearVR_LThumbstickX" => World.Service<InputState>().IsLeftStickTouching ? 0 : Input.Stick(PadAxis.LeftX),
        // Unbound: the gamepad's right stick turns the head, and must not also flick.
        "Oculus_GearVR_RThumbstickX" => 0,
        _ => throw new ArgumentException($"There is no input axis {name}"),
    };

    /// <summary>
    /// Keys count as full deflection and add to the stick before the clamp: the upper side held
    /// with the stick at -0.4 gives 0.6, and both sides held leave the stick alone.
    /// </summary>
    static float Between(ReadOnlySpan<Key> less, ReadOnlySpan<Key> more, PadAxis stick) =>
        Math.Clamp((Input.IsHeld(more) ? 1 : 0) - (Input.IsHeld(less) ? 1 : 0) + Input.Stick(stick), -1, 1);
}
