/*
 * Feeds raw mouse, key and stick events into a small world and checks which clicks, swipes and
 * turns VRInput and VRInput_Oculus raise. The world has to be built first, because that sets the
 * static Instance whose events the tests subscribe to. Only then is input fed and time moved on.
 * What is heard is gathered in order, so a single comparison at the end catches missing, extra and
 * misplaced events alike.
 */
using Workbench;
using Zephlor.Pebblo;
using static Zephlor.Pebblo.VRInput;

namespace Tests;

public sealed class VRInputTests
{
    /// <summary>
    /// The limit between two clicks and a double click lies between 0.28 and 0.30 seconds. Four
    /// quick releases give three events, namely click, double, nothing, double: the third release
    /// cannot pair with the second, which the double click has already used up.
    /// </summary>
    [Theory]
    [InlineData("VRInput", 0.30f, "click click click click")]
    [InlineData("VRInput", 0.28f, "click double double")]
    [InlineData("VRInput_Oculus", 0.1f, "click double double")]
    public void QuickReleasesAlternateBetweenADoubleClickAndNothing(string form, float secondsApart, string expected)
    {
        using var world = new TestWorld($"- components: [{form}]");
        List<string> heard = [];
        Instance!.OnClick += () => heard.Add("click");
        Instance.OnDoubleClick += () => heard.Add("double");
        world.Wait(1);

        for (int i = 0; i < 4; i++)
        {
            Input.Feed(InputEvent.Press(Key.MouseLeft));
            Input.Feed(InputEvent.Release(Key.MouseLeft));
            world.Wait(secondsApart);
        }

        Assert.Equal(expected, string.Join(' ', heard));
    }

    /// <summary>
    /// One axis must clearly win: (10, 80) is UP, while the diagonal (50, 50) and no movement at
    /// all are NONE. Length hardly matters, as (0, -5) is already DOWN.
    /// </summary>
    [Theory]
    [InlineData(0, 0, SwipeDirection.NONE)]
    [InlineData(50, 50, SwipeDirection.NONE)]
    [InlineData(10, 80, SwipeDirection.UP)]
    [InlineData(0, -5, SwipeDirection.DOWN)]
    [InlineData(-80, 10, SwipeDirection.LEFT)]
    [InlineData(80, -10, SwipeDirection.RIGHT)]
    public void ADragNearAnAxisIsASwipe(float x, float y, SwipeDirection expected)
    {
        using var world = new TestWorld("- components: [VRInput]");
        List<SwipeDirection> heard = [];
        Instance!.OnSwipe += heard.Add;

        Input.Feed(InputEvent.Press(Key.MouseLeft));
        Input.Feed(InputEvent.PointerAt(new(x, y)));
        Input.Feed(InputEvent.Release(Key.MouseLeft));
        world.Step(3);

        // NONE is reported too, so three steps give three entries and the swipe may fill only one
        // of them.
        Assert.Equal([SwipeDirection.NONE, expected, SwipeDirection.NONE], heard);
    }

    [Fact]
    public void KeysAndStickFlicksEachAskForOneTurn()
    {
        using var world = new TestWorld("- components: [VRInput_Oculus]");
        string turns = "";
        Instance!.OnControllerTouchpadLeftClick += () => turns += "L";
        Instance.OnControllerTouchpadRightClick += () => turns += "R";

        new Pilot(world).Tap(Key.LeftArrow);
        // The second 1 turns again because the stick has dropped to 0.5 in between, whereas the
        // two tilts to -1 together earn a single L.
        foreach (float tilt in new[] { 1, 0.95f, 0.5f, 1, -1, 0, -1 })
        {
            Input.Feed(InputEvent.Stick(PadAxis.LeftX, tilt));
            Input.Feed(InputEvent.Stick(PadAxis.RightX, tilt));
            world.Step(2);
        }

        // With VR off, the same flick from 0 to 1 adds no letter.
        Kits.Headset.HeadsetRuntime.IsVrOn = false;
        world.Do(InputEvent.Stick(PadAxis.LeftX, 0), InputEvent.Stick(PadAxis.LeftX, 1));

        Assert.Equal("LRRL", turns);
    }

    [Fact]
    public void WhileAIsHeldTheLeftStickIsTheFingerOnTheTouchpad()
    {
        using var world = new TestWorld("- components: [VRInput_Oculus]");
        string turns = "";
        List<SwipeDirection> swipes = [];
        Instance!.OnControllerTouchpadLeftClick += () => turns += "L";
        Instance.OnControllerTouchpadRightClick += () => turns += "R";
        Instance.OnSwipe += swipe => swipes.AddRange(swipe == SwipeDirection.NONE ? [] : [swipe]);

        // A click at the left edge turns once, though the stick stays there after it; back in the middle, a flick turns again.
        world.Do(InputEvent.Press(Key.PadA), InputEvent.Stick(PadAxis.LeftX, -1), InputEvent.Release(Key.PadA));
        world.Step(5);
        world.Do(InputEvent.Stick(PadAxis.LeftX, 0), InputEvent.Stick(PadAxis.LeftX, -1), InputEvent.Stick(PadAxis.LeftX, 0));

        // A push up while A is held is a swipe, and a click beside the edge turns nothing.
        world.Do(InputEvent.Press(Key.PadA), InputEvent.Stick(PadAxis.LeftY, 1), InputEvent.Release(Key.PadA));
        // LeftY returns to 0 before A goes down, so this touch starts in the middle and moves
        // sideways only.
        world.Do(InputEvent.Stick(PadAxis.LeftY, 0), InputEvent.Press(Key.PadA), InputEvent.Stick(PadAxis.LeftX, 0.85f));
        world.Do(InputEvent.Release(Key.PadA), InputEvent.Stick(PadAxis.LeftX, 0));

        Assert.Equal("LL", turns);
        Assert.Equal([SwipeDirection.LEFT, SwipeDirection.UP, SwipeDirection.RIGHT], swipes);
    }

    [Fact]
    public void ASecondInputRemovesItself()
    {
        using var world = new TestWorld("[{ name: First, components: [VRInput] }, { name: Second, components: [VRInput] }]");

        world.ExpectLogged(LogLevel.Error, "More than one instance of VRInput detected");
        Assert.Null(Scenes.Find("Second"));
        Assert.Same(world["First"], Instance!.SceneObject);

        // The static Instance must be cleared along with its holder, or it would point at a
        // destroyed object.
        world["First"].DestroyNow();
        Assert.Null(Instance);
    }
}
