/*
 * Feeds raw events to the static Input and checks what a game sees of them frame by frame. Tap,
 * Type and Feed only queue events; world.Step then lets them take effect, and what cannot be shown
 * in one frame waits for a later one. xUnit constructs the class anew for each test, so every test
 * has its own world, which Dispose ends.
 */
namespace Tests;

public sealed class InputTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ClicksThatFallInOneFrameAreEachSeenWhereTheyHappened()
    {
        // Nine events are queued before the first frame. A press and its release need a frame
        // each, so three clicks take six, and a pointer move waits until the click before it is
        // over.
        foreach (int x in new[] { 10, 20, 30 })
            Feed(InputEvent.PointerAt(new(x, 0)), InputEvent.Press(Key.MouseLeft), InputEvent.Release(Key.MouseLeft));

        List<string> seen = [];
        for (int frame = 0; frame < 10; frame++)
        {
            world.Step();
            if (Input.WentDown("Fire1"))
                seen.Add($"down {Input.PointerPosition.X}");
            if (Input.WentUp("Fire1"))
                seen.Add($"up {Input.PointerPosition.X}");
        }

        Assert.Equal(["down 10", "up 10", "down 20", "up 20", "down 30", "up 30"], seen);
    }

    [Fact]
    public void TypingWaitsForNoOtherKeyAndKeepsItsOrderWithTheEditingKeys()
    {
        Tap(Key.MouseLeft);
        Type("hello");
        Tap(Key.LeftArrow);
        Tap(Key.Backspace);
        Type("p");

        List<string> seen = [];
        int pressesOfL = 0;
        while (Input.HasWaitingEvents)
        {
            world.Step();
            seen.Add(Input.TypedText + (Input.WentDown(Key.LeftArrow) ? "<" : "") + (Input.WentDown(Key.Backspace) ? "#" : ""));
            pressesOfL += Input.WentDown(Key.L) ? 1 : 0;
        }

        // The text arrives whole in the first frame, while the arrow, Backspace and p follow in
        // turn. WentDown can tell of one press per frame, so the two presses of l are counted over
        // several.
        Assert.Equal(["hello", "<", "#", "p"], seen);
        Assert.Equal(2, pressesOfL);
    }

    [Fact]
    public void MashingFasterThanTheFramesComeLeavesLittleBehind()
    {
        int clicks = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            foreach (var key in new[] { Key.MouseLeft, Key.MouseLeft, Key.MouseLeft, Key.Space, Key.Space, Key.Return })
                Tap(key);
            bool wasHeld = Input.IsHeld(Key.MouseLeft);
            world.Step();
            // An up may be reported only in the frame where the button really goes from held to
            // free.
            Assert.Equal(wasHeld && !Input.IsHeld(Key.MouseLeft), Input.WentUp(Key.MouseLeft));
            clicks += Input.WentUp(Key.MouseLeft) ? 1 : 0;
        }
        Feed(InputEvent.Press(Key.MouseLeft));
        world.Step(25);

        Assert.False(Input.HasWaitingEvents);
        Assert.True(Input.IsHeld(Key.MouseLeft) && !Input.IsHeld(Key.Space));
        // A click takes two frames, so 300 frames show at most 150. Three are fed per frame, so
        // the surplus has to be dropped for 25 frames to empty the queue.
        Assert.InRange(clicks, 100, 150);
    }

    [Fact]
    public void LosingFocusFreesThePointerAndReleasesWhatIsHeld()
    {
        Input.WantsPointerCaptured = true;
        Feed(InputEvent.Press(Key.E), InputEvent.Focus(false));
        world.Step();
        // The loss of focus waits one frame, so the press is still seen; then E goes up without a
        // release event.
        Assert.True(Input.WentDown(Key.E) && Input.IsPointerCaptured);

        world.Step();
        Assert.True(Input.WentUp(Key.E));
        Assert.False(Input.IsHeld(Key.E) || Input.IsPointerCaptured);

        Feed(InputEvent.Focus(true));
        world.Step();
        Assert.True(Input.GainedFocus && Input.IsPointerCaptured);
    }

    [Fact]
    public void AnUnpluggedGamepadLetsGoOfItsOwnControlsOnly()
    {
        Feed(InputEvent.Press(Key.PadRightTrigger), InputEvent.Press(Key.W), InputEvent.Stick(PadAxis.LeftX, 1));
        Feed(InputEvent.PadRemoved());
        world.Step(2);

        Assert.True(Input.WentUp(Key.PadRightTrigger));
        // W belongs to the keyboard and keeps the vertical axis at 1, while the stick's 1 falls to
        // 0 with the pad.
        Assert.Equal((0, 1), (Input.Axis("Horizontal"), Input.Axis("Vertical")));
    }

    static void Tap(Key key) => Feed(InputEvent.Press(key), InputEvent.Release(key));

    static void Type(string text)
    {
        // The cast relies on lower-case letters having the codes of their keys: (Key)'l' is Key.L.
        foreach (char letter in text)
            Feed(InputEvent.Press((Key)letter), InputEvent.Typed($"{letter}"), InputEvent.Release((Key)letter));
    }

    static void Feed(params InputEvent[] events) => Array.ForEach(events, Input.Feed);
}
