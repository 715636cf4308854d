namespace Kits.Headset;

/// <summary>What stands in for the headset's controls on a desk.</summary>
public static class DeskControls
{
    public const float DegreesPerPixel = 0.12f;
    public const float StickDegreesPerSecond = 110;
    public const float SteepestPitch = 85;

    public const float ShortestReach = 0.4f;
    public const float LongestReach = 2;
    public const float ReachPerNotch = 0.2f;
    public const float ShoulderReachPerSecond = 1.5f;

    public static ReadOnlySpan<Key> PutAwayOrPickUp => [Key.G, Key.PadY];
    public static ReadOnlySpan<Key> Recentre => [Key.R, Key.PadRightStick];

    public static ReadOnlySpan<Key> KeysOf(HeadsetButton button) => button switch
    {
        HeadsetButton.Primary or HeadsetButton.TouchpadClick => [Key.MouseLeft, Key.Space, Key.PadA],
        HeadsetButton.IndexTrigger => [Key.MouseRight, Key.E, Key.PadRightTrigger],
        HeadsetButton.HandTrigger => [Key.LeftShift, Key.PadLeftTrigger],
        HeadsetButton.Back => [Key.Escape, Key.PadB],
        HeadsetButton.DpadLeft => [Key.A, Key.LeftArrow, Key.PadLeft],
        HeadsetButton.DpadRight => [Key.D, Key.RightArrow, Key.PadRight],
        _ => [],
    };

    /// <summary>This frame's turn of the head, in degrees to the right and up.</summary>
    internal static Vector2 HeadTurn()
    {
        // Squaring the stick's travel leaves room for fine aim near its middle.
        var stick = new Vector2(Input.Stick(PadAxis.RightX), Input.Stick(PadAxis.RightY));
        return Input.MouseMotion * DegreesPerPixel + stick * stick.Length() * StickDegreesPerSecond * Time.RealDelta;
    }

    /// <summary>
    /// Where the finger lies on the touchpad while A is held: the left stick, so that a swipe and the edges, which turn, can be
    /// reached. Meanwhile the stick does not flick.
    /// </summary>
    internal static Vector2 Finger()
    {
        var stick = new Vector2(Input.Stick(PadAxis.LeftX), Input.Stick(PadAxis.LeftY));
        return stick.Length() > 1 ? Vector2.Normalize(stick) : stick;
    }

    /// <summary>This frame's change of the hand's reach, in metres.</summary>
    internal static float ReachChange()
    {
        int shoulders = (Input.IsHeld(Key.PadRightShoulder) ? 1 : 0) - (Input.IsHeld(Key.PadLeftShoulder) ? 1 : 0);
        return Input.Wheel * ReachPerNotch + shoulders * ShoulderReachPerSecond * Time.RealDelta;
    }
}
