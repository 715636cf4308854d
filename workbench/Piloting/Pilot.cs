using Kits.Headset;
using Zephlor.Pebblo;

namespace Workbench;

/// <summary>
/// Plays as a child does: it moves the mouse, presses the controls and waits. It may look up where a thing is, but it never
/// calls the game or moves the rig. Each operation steps the world until the game has seen it.
/// </summary>
public sealed partial class Pilot
{
    readonly Playthrough play;

    /// <summary>
    /// When the button last went up, whoever let it go: the game counts clicks, not pilots. It counts the start of the world
    /// as a release too.
    /// </summary>
    float lastRelease;

    public Pilot(Playthrough play)
    {
        this.play = play;
        play.Stepped += WatchTheButton;
    }

    /// <summary>What was under the pointer in the frames in which the button last went down and up, as a child sees it.</summary>
    public (SceneObject? Down, SceneObject? Up) LastPress { get; private set; }

    /// <summary>Where what the pilot does is written down, if anywhere.</summary>
    public Plan? Plan { get; set; }

    public Vector3 Eyes => Head.Transform.Position;

    /// <summary>Where the rig stands.</summary>
    public Vector3 Feet => Head.Transform.Root.Position;

    static TrackedHead Head => Scenes.Find<TrackedHead>() ?? throw new PilotException("There is no rig");

    /// <summary>The object at a path, or else the one active object whose path ends with it.</summary>
    public static SceneObject Find(string path)
    {
        if (Scenes.Find(path) is { } exact)
            return exact;

        var found = Scenes.Roots.SelectMany(root => root.Tree()).Where(each => each.Path.EndsWith($"/{path}")).ToList();
        if (found.Count > 1 && found.Exists(each => each.IsActive))
            found.RemoveAll(each => !each.IsActive);
        return found is [var only] ? only : throw new PilotException(found.Count == 0
            ? $"There is no {path}"
            : $"{path} could be any of {string.Join(", ", found.Select(each => each.Path))}");
    }

    /// <summary>The pixels to the right and up that the mouse must travel for the eyes to rest on a point.</summary>
    public static Vector2 MouseTravelTo(Vector3 point) => TurnTowards(point) / DeskControls.DegreesPerPixel;

    /// <summary>Turns the head at once, or evenly over so many seconds. The controller points where the eyes look.</summary>
    public void LookAt(Vector3 point, float seconds = 0) => TurnHead(TurnTowards(point), seconds);

    public void LookAt(SceneObject thing, float seconds = 0) => LookAt(MiddleOf(thing), seconds);

    public void LookAt(string path, float seconds = 0) => LookAt(Find(path), seconds);

    /// <summary>Keeps the eyes on a thing, however it moves, until something has happened.</summary>
    public void Follow(SceneObject thing, Func<bool> until, float withinSeconds = 30)
    {
        for (float end = Time.RealNow + withinSeconds; !until(); play.Step())
        {
            if (!thing.Exists() || Time.RealNow > end)
                throw new PilotException($"Followed {thing.Name} in vain");
            MoveMouse(TurnTowards(MiddleOf(thing)));
        }
    }

    /// <summary>Turns the head by degrees to the right and up.</summary>
    public void TurnHead(Vector2 degrees, float seconds = 0)
    {
        Sweep(degrees, seconds);
        play.Step();
    }

    /// <summary>Flicks the mouse by degrees to the right and up, and lets go of the trigger on the way.</summary>
    public void Throw(Vector2 degrees, float seconds = 0.2f)
    {
        Sweep(degrees * 0.75f, seconds * 0.75f);
        Plan?.Press(Key.MouseRight, down: false);
        Input.Feed(InputEvent.Release(Key.MouseRight));
        TurnHead(degrees * 0.25f, seconds * 0.25f);
    }

    /// <summary>Waits first if the click would otherwise count as the second of a double click.</summary>
    public void Click()
    {
        PauseBetweenClicks();
        Tap(Key.MouseLeft);
    }

    public void DoubleClick()
    {
        Click();
        Tap(Key.MouseLeft);
    }

    public void HoldTrigger() => Hold(Key.MouseRight);

    public void ReleaseTrigger() => Release(Key.MouseRight);

    public void TurnLeft() => Tap(Key.A);

    public void TurnRight() => Tap(Key.D);

    public void PressBack() => Tap(Key.Escape);

    public void PutControllerAway() => SetControllerInHand(false);

    public void PickControllerUp() => SetControllerInHand(true);

    /// <summary>Rolls the wheel until the hand reaches this far, or as far as what the eyes rest on.</summary>
    public void Reach(float metres)
    {
        Wheel(-DeskControls.LongestReach / DeskControls.ReachPerNotch);
        play.Step();
        Wheel((metres - DeskControls.ShortestReach) / DeskControls.ReachPerNotch);
        play.Wait(0.6f);
    }

    public void Hold(Key key)
    {
        Plan?.Press(key, down: true);
        Do(InputEvent.Press(key));
    }

    public void Release(Key key)
    {
        Plan?.Press(key, down: false);
        Do(InputEvent.Release(key));
    }

    public void Tap(Key key)
    {
        Plan?.Press(key, down: true);
        Plan?.Press(key, down: false);
        Do(InputEvent.Press(key), InputEvent.Release(key));
    }

    /// <summary>The middle of a thing's collider, or else its own place.</summary>
    static Vector3 MiddleOf(SceneObject thing) =>
        thing.Get<UiRect>() is null && thing.GetInChildren<Collider>() is { Enabled: true } collider
            ? collider.Bounds.Centre
            : thing.Transform.Position;

    /// <summary>Lets the game see the events, and then take a physics step, since hands read their triggers there.</summary>
    void Do(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var happened in events)
            Input.Feed(happened);
        while (Input.HasWaitingEvents)
            play.Step();
        play.Step((int)MathF.Ceiling(Time.PhysicsStep / play.FrameSeconds));
    }

    void WatchTheButton()
    {
        var button = DeskControls.KeysOf(HeadsetButton.Primary);
        if (Input.WentDown(button))
            LastPress = (UnderPointer, null);
        if (Input.WentUp(button))
            (LastPress, lastRelease) = (LastPress with { Up = UnderPointer }, Time.Now);
    }

    void PauseBetweenClicks()
    {
        if (VRInput.Instance is { } input && Time.Scale > 0)
            play.WaitUntil(() => Time.Now - lastRelease > input.DoubleClickTime);
    }

    void SetControllerInHand(bool inHand)
    {
        if (inHand == (HeadsetRuntime.ActiveController == ControllerKind.HeadsetTouchpad))
            Tap(Key.G);
    }

    void Sweep(Vector2 degrees, float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / play.FrameSeconds));
        for (int i = 0; i < frames; i++)
        {
            MoveMouse(degrees / frames);
            play.Step();
        }
    }

    void MoveMouse(Vector2 degrees)
    {
        var pixels = degrees / DeskControls.DegreesPerPixel;
        Input.Feed(InputEvent.Motion(Plan?.Move(pixels) ?? pixels));
    }

    void Wheel(float notches) => Input.Feed(InputEvent.Wheel(Plan?.Wheel(notches) ?? notches));

    static Vector2 TurnTowards(Vector3 point)
    {
        var head = Head.Transform;
        var space = head.Parent?.Rotation ?? Quaternion.Identity;
        var now = head.LocalRotation.ToEuler();
        var wanted = Rotations.LookAlong(space.Inverted().Rotate(point - head.Position)).ToEuler();
        return new(Maths.TurnBetween(now.Y, wanted.Y), -Maths.TurnBetween(now.X, wanted.X));
    }
}
