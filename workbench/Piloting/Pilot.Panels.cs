using Kits.Headset;

namespace Workbench;

// Buttons, sliders and clickable things, in the world or flat on the screen.
public sealed partial class Pilot
{
    const float PatienceSeconds = 5;

    public static SceneObject? UnderPointer => UiEvents.CurrentModule?.Pointer.CurrentRaycast.SceneObject.OrNull();
    static bool HasFreePointer => HeadsetRuntime.IsInDialog || !HeadsetRuntime.IsDisplayOn;

    /// <summary>Points at a button or a clickable thing as soon as it is there to be pressed, and clicks.</summary>
    public void Press(SceneObject thing)
    {
        PauseBetweenClicks();
        PointAt(thing);
        Plan?.Aim(thing.Path);
        Tap(Key.MouseLeft);
    }

    public void Press(string path) => Press(Find(path));

    /// <summary>
    /// Presses a thing until what it does has happened, as a child presses again. A press that something else took is
    /// pressed again, and printed with what took it; a press that the thing itself took and that came to nothing is a fault.
    /// </summary>
    public void PressUntil(SceneObject thing, Func<bool> done, string what)
    {
        const int MostPresses = 3;
        for (int press = 1; ; press++)
        {
            string path = thing.Path;
            Press(thing);
            float end = Time.Now + PatienceSeconds;
            while (!done() && Time.Now < end)
                play.Step();
            if (done())
                return;

            string? taker = WhatTookThePress(thing);
            if (taker is null)
                throw new PilotException($"Pressed {path}, and it did not {what}");
            if (press == MostPresses || !thing.Exists())
                throw new PilotException($"Pressed {path} {press} times, and it did not {what}: {taker}");
            Console.WriteLine($"  pressed {path} again, since {taker}");
        }
    }

    /// <summary>
    /// Says what the last press landed on, when that was not the thing aimed at; null when it landed on it. In the world a
    /// click lands where the pointer is as the button goes up; on a panel with the free pointer, it must go down there too.
    /// </summary>
    string? WhatTookThePress(SceneObject aimedAt)
    {
        bool IsOn(SceneObject? found) => found is not null && aimedAt.Exists() && aimedAt.Transform.Contains(found.Transform);
        var (down, up) = LastPress;
        return !IsOn(up) ? $"{up?.Path ?? "nothing"} was under the pointer as the button went up"
            : !IsOn(down) && HasFreePointer ? $"{down?.Path ?? "nothing"} was under the pointer as the button went down"
            : null;
    }

    /// <summary>
    /// Puts the controller away, rests the gaze on a thing, and leaves the gaze there. Resting presses only once the gaze has
    /// moved since the controller went away, so the eyes first wander off a little, as a child's do.
    /// </summary>
    public void Dwell(string path, float seconds = 1.2f)
    {
        if (HeadsetRuntime.ActiveController != ControllerKind.HeadsetTouchpad)
        {
            PutControllerAway();
            TurnHead(new(0, 10));
        }
        PointAt(Find(path));
        play.Wait(seconds);
    }

    /// <summary>Drags along a panel's element, between two shares of its width: 0 is its left edge and 1 its right.</summary>
    public void Drag(string path, float from, float to)
    {
        var thing = Find(path);
        Vector3 Along(float share) => thing.Transform.ToWorld(Vector3.Right * (share - 0.5f) * UiRect.SizeOf(thing).X);

        PointAt(thing);
        Drag(thing, [Along(from), Along(to)]);
    }

    /// <summary>Holds the button down while the pointer travels through points on a thing.</summary>
    public void Drag(SceneObject thing, IReadOnlyList<Vector3> points)
    {
        const int StepsBetweenPoints = 10;
        var button = HasFreePointer ? Key.MouseLeft : Key.MouseRight;

        Aim(thing, points[0]);
        Hold(button);
        for (int next = 1; next < points.Count; next++)
            for (int step = 1; step <= StepsBetweenPoints; step++)
                Aim(thing, Vector3.Lerp(points[next - 1], points[next], step / (float)StepsBetweenPoints));
        Release(button);
    }

    /// <summary>Brings the pointer onto a thing, waiting a while for it to appear, come to rest or be uncovered.</summary>
    public void PointAt(SceneObject thing)
    {
        string? obstacle;
        float end = Time.RealNow + PatienceSeconds;
        do
        {
            AimAt(thing);
            obstacle = WhyNotPressable(thing);
        }
        while (obstacle is not null && Time.RealNow < end);

        if (obstacle is not null)
            throw new PilotException($"Cannot press {thing.Path}: {obstacle}");
    }

    /// <summary>Turns the pointer towards a thing, whether or not it can be pressed.</summary>
    public void AimAt(SceneObject thing) => Aim(thing, MiddleOf(thing));

    static string? WhyNotPressable(SceneObject thing)
    {
        if (!thing.IsActive)
            return "it is not shown";
        if (thing.Get<Control>() is { IsInteractable: false })
            return "it is greyed out";
        if (UnderPointer is not { } found)
            return "the pointer finds nothing there";
        return thing.Transform.Contains(found.Transform) ? null : $"{found.Path} is in the way";
    }

    void Aim(SceneObject thing, Vector3 point)
    {
        if (HasFreePointer)
            Do(InputEvent.PointerAt(Plan?.Point(PixelOf(thing, point)) ?? PixelOf(thing, point)));
        else
            LookAt(point);
    }

    static Vector2 PixelOf(SceneObject thing, Vector3 point) =>
        thing.GetInParents<Canvas>()?.ScreenPointOf(point) ?? Camera.Main?.WorldToScreen(point).AsVector2() ?? default;
}
