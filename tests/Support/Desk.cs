/*
 * Turns a test's gestures into input events and feeds them to the world one at a time. Pointing,
 * clicking, dragging and tapping all end in Do, which steps the world after each event, so a press
 * and its release fall in different frames.
 */
namespace Tests;

/// <summary>The free mouse and the keyboard, as a test works them.</summary>
public static class Desk
{
    public static void PointAt(this TestWorld world, string path, float right = 0, float up = 0)
    {
        // The object must have a Canvas at or above it.
        var centre = world[path].GetInParents<Canvas>()!.ScreenPointOf(world[path].Transform);
        world.Do(InputEvent.PointerAt(centre + new Vector2(right, up)));
    }

    public static void ClickOn(this TestWorld world, string path, float right = 0, float up = 0)
    {
        world.PointAt(path, right, up);
        world.Tap(Key.MouseLeft);
    }

    public static void DragFrom(this TestWorld world, string path, params Vector2[] offsets)
    {
        world.PointAt(path);
        // Offsets count from this point, not from each other: (10, 0) then (30, 0) ends 30 to the
        // right, not 40.
        var start = Input.PointerPosition;
        world.Do(InputEvent.Press(Key.MouseLeft));
        foreach (var offset in offsets)
            world.Do(InputEvent.PointerAt(start + offset));
        world.Do(InputEvent.Release(Key.MouseLeft));
    }

    public static void Tap(this TestWorld world, Key key) => world.Do(InputEvent.Press(key), InputEvent.Release(key));

    /// <summary>Plays a frame for each event.</summary>
    public static void Do(this TestWorld world, params InputEvent[] events)
    {
        foreach (var happened in events)
        {
            Input.Feed(happened);
            world.Step();
        }
    }
}
