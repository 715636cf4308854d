namespace Kits.Headset;

/// <summary>Plays the headset and its controller from each frame's mouse, keys and gamepad.</summary>
sealed class DeskHeadset : WorldService
{
    static readonly HeadsetButton[] Buttons = Enum.GetValues<HeadsetButton>();

    readonly bool[] held = new bool[Buttons.Length], wasHeld = new bool[Buttons.Length];
    float yaw, pitch;
    bool wasWorn;

    // Touching the input first puts its step before this one in every frame.
    public DeskHeadset() => _ = Input.HasFocus;

    public bool IsVrOn { get; set; } = true;
    public bool HoldsController { get; private set; } = true;
    public DeskHand Hand { get; } = new();
    public Quaternion HeadRotation => Rotations.FromEuler(-pitch, yaw, 0);

    public bool IsDisplayOn => Screen.IsHeadsetView;
    public bool IsInDialog => !IsVrOn || First<FlatDialog>() is not null;

    public bool IsHeld(HeadsetButton button) => held[(int)button];

    public bool WasHeld(HeadsetButton button) => wasHeld[(int)button];

    public void Recentre()
    {
        (yaw, pitch) = (0, 0);
        Hand.ForgetMotion();
        First<TrackedHead>()?.Follow(HeadRotation);
    }

    protected override void OnInput()
    {
        bool listens = !IsInDialog, isWorn = listens && IsDisplayOn;
        if (isWorn != wasWorn)
            Input.WantsPointerCaptured = wasWorn = isWorn;

        ReadButtons(listens);
        if (listens)
            ReadSwitches();
        if (isWorn && Input.HasFocus)
            TurnHead(DeskControls.HeadTurn());

        var head = First<TrackedHead>();
        head?.Follow(HeadRotation);
        bool isGripping = IsHeld(HeadsetButton.IndexTrigger) || IsHeld(HeadsetButton.HandTrigger);
        Hand.Move(HeadRotation, head?.Focus() ?? TrackedHead.FarFocus, listens ? DeskControls.ReachChange() : 0, isGripping);
    }

    /// <summary>
    /// A press that began in a dialog stays there, and one that a dialog or a loss of focus cuts short ends without going up,
    /// so that it is no click. Back is heard in a dialog too, since it is the way out.
    /// </summary>
    void ReadButtons(bool listens)
    {
        foreach (var button in Buttons)
        {
            var keys = DeskControls.KeysOf(button);
            bool isHeard = !Input.LostFocus && (listens || button == HeadsetButton.Back);
            wasHeld[(int)button] = isHeard && IsHeld(button);
            held[(int)button] = isHeard && (WasHeld(button) ? Input.IsHeld(keys) : Input.WentDown(keys));
        }
    }

    void ReadSwitches()
    {
        if (Input.WentDown(DeskControls.Recentre))
            Recentre();

        // Pulling the trigger also picks the controller up: a child who put it away by accident is not left without it.
        if (Input.WentDown(DeskControls.PutAwayOrPickUp))
            HoldsController = !HoldsController;
        else if (IsHeld(HeadsetButton.IndexTrigger) && !WasHeld(HeadsetButton.IndexTrigger))
            HoldsController = true;
    }

    void TurnHead(Vector2 degrees)
    {
        yaw = Maths.Repeat(yaw + degrees.X, 360);
        pitch = Math.Clamp(pitch + degrees.Y, -DeskControls.SteepestPitch, DeskControls.SteepestPitch);
    }

    static T? First<T>() where T : class
    {
        foreach (var running in World.Running<T>())
            return running;
        return null;
    }
}
