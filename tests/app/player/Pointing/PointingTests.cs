/*
 * Points at the objects of a sandbox exhibit and checks that clicks, the trigger and a resting
 * gaze act once and only when they should. A Playground supplies the world and the pilot, and
 * CountPresses must come after it because it looks up the Wobble button there. Most tests then
 * alternate pointing with waiting and compare the running total, so the numbers expected later
 * include the earlier presses. The gaze is followed through the Dwell ring, whose fill shows how
 * far a press has come.
 */
using Workbench;

namespace Tests;

public sealed class PointingTests
{
    const string Exhibit = "- { template: templates/sandbox/pointing, position: [0, 0, 2.5] }";

    /// <summary>
    /// Slow and fast frame rates must give the same totals. The double click adds just one press,
    /// taking the count from 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(50)]
    [InlineData(144)]
    public void AClickADoubleClickAndATriggerPullEachPressOnce(int framesPerSecond)
    {
        using var playground = new Playground(Exhibit, framesPerSecond);
        var (_, pilot) = playground;
        var presses = CountPresses();

        pilot.Press("Wobble");
        Assert.Equal(1, presses());

        pilot.DoubleClick();
        Assert.Equal(2, presses());

        pilot.Tap(Key.MouseRight);
        Assert.Equal(3, presses());
    }

    [Theory]
    [InlineData(Key.MouseLeft)]
    [InlineData(Key.MouseRight)]
    public void APressCutShortByALossOfFocusOrADialogIsNoClick(Key button)
    {
        using var playground = new Playground(Exhibit);
        var (world, pilot) = playground;
        var presses = CountPresses();
        world.Wait(1);
        pilot.PointAt(Pilot.Find("Wobble"));

        pilot.Hold(button);
        // Focus is lost and regained while the button is down, and the second that follows gives a
        // late click time to show itself.
        world.Do(InputEvent.Focus(false), InputEvent.Focus(true));
        world.Wait(1);
        Assert.Equal(0, presses());

        pilot.Hold(button);
        // The first back press opens the dialog and the second closes it, so the release falls
        // while it is open.
        pilot.PressBack();
        pilot.Release(button);
        pilot.PressBack();
        world.Wait(1);
        Assert.Equal(0, presses());

        // An ordinary tap must still count, which shows that the broken-off presses left nothing
        // stuck.
        pilot.Tap(button);
        Assert.Equal(1, presses());
    }

    [Fact]
    public void ARestingGazePressesOnceAndOnlyWithoutTheController()
    {
        using var playground = new Playground(Exhibit);
        var (world, pilot) = playground;
        var presses = CountPresses();
        var ring = Pilot.Find("Face/Dwell").Get<Image>()!;

        // Two seconds of plain looking press nothing, though the same gaze through Dwell would
        // have pressed by then.
        pilot.LookAt("Wobble");
        world.Wait(2);
        pilot.LookAt("Star");
        pilot.Dwell("Wobble", 0.8f);
        // A fill of about 0.8 after 0.8 seconds means that a full ring takes about one second.
        Assert.InRange(ring.FillAmount, 0.75f, 0.9f);
        pilot.LookAt("Star");
        Assert.Equal((0, 0), (presses(), ring.FillAmount));

        // Three seconds would be enough for three presses, but the gaze has to leave and come back
        // before it can press again.
        pilot.Dwell("Wobble", 3);
        Assert.Equal((1, 0), (presses(), ring.FillAmount));

        pilot.LookAt("Star");
        pilot.Dwell("Wobble");
        Assert.Equal(2, presses());
    }

    [Fact]
    public void ADialogStartsTheRestingGazeAfresh()
    {
        using var playground = new Playground(Exhibit);
        var (world, pilot) = playground;
        var presses = CountPresses();
        var ring = Pilot.Find("Face/Dwell").Get<Image>()!;

        pilot.Dwell("Wobble", 0.5f);
        pilot.PressBack();
        world.Wait(2);
        Assert.Equal(0, ring.FillAmount);
        pilot.PressBack();
        world.Wait(0.5f);
        Assert.Equal(0, presses());
        // Half a second before the dialog and half after it would fill the ring if the time were
        // added up. About 0.5 shows that it began again from zero.
        Assert.InRange(ring.FillAmount, 0.4f, 0.6f);

        world.Wait(0.7f);
        Assert.Equal(1, presses());
    }

    [Fact]
    public void ASliderFollowsTheTriggerTheLeftButtonAndARestingGaze()
    {
        using var playground = new Playground(Exhibit);
        var (_, pilot) = playground;
        var slider = Pilot.Find("Slider").Get<Slider>()!;

        pilot.Drag("Slider", 0.5f, 0.99f);
        // Letting go at 0.99 of the width already gives the full value of 1.
        Assert.Equal(1, slider.Value);

        pilot.Hold(Key.MouseLeft);
        pilot.LookAt("Slider", seconds: 0.3f);
        Assert.Equal(0.5f, slider.Value, 0.01f);
        pilot.Release(Key.MouseLeft);
        // With the button released, turning the head must leave the value alone.
        pilot.TurnHead(new(-5, 0));
        Assert.Equal(0.5f, slider.Value, 0.01f);

        // No button is held from here on: resting the gaze takes hold of the slider, and the head
        // then pulls it down.
        pilot.Dwell("Slider");
        pilot.TurnHead(new(-10, 0), seconds: 0.3f);
        Assert.InRange(slider.Value, 0.05f, 0.15f);
    }

    [Fact]
    public void AColliderAnswersClicksAndWithAnEnabledReceiverTheGazeToo()
    {
        using var playground = new Playground(Exhibit);
        var (_, pilot) = playground;
        int clicks = 0;
        Pilot.Find("Ball").Get<PointerEvents>()!.OnClick.AddListener(() => clicks++);

        pilot.Press("Ball");
        // Looking away first makes the dwell on the ball begin afresh.
        pilot.LookAt("Star");
        pilot.Dwell("Ball");
        Assert.Equal(2, clicks);

        // Without the receiver the gaze no longer counts, so the total stays at 2.
        Pilot.Find("Ball").Get<Kits.Headset.GazeReceiver>()!.Enabled = false;
        pilot.LookAt("Star");
        pilot.Dwell("Ball");
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void TheReadoutShowsTheInputAndItsButtonIsPressedThroughTheCentreOfTheView()
    {
        using var playground = new Playground("- { template: templates/sandbox/input-readout, position: [0, 0, 3] }");
        var (world, pilot) = playground;
        world.Wait(1);

        pilot.LookAt("Recentre/Button");
        // The head is turned well to the left here, so facing straight ahead after the click can
        // only come from the recentring.
        Assert.True(Pilot.Find("Mimic").Transform.Forward.X < -0.3f);
        pilot.Click();

        Near.Equal(Vector3.Forward, Camera.Main!.Transform.Forward);
        Assert.Equal("Action: Clicked", Pilot.Find("Actions").Get<Text>()!.Value);
    }

    /// <summary>
    /// The returned function reads the captured counter anew on each call, so it gives the total so
    /// far and not a snapshot.
    /// </summary>
    static Func<int> CountPresses()
    {
        int presses = 0;
        Pilot.Find("Wobble").Get<Button>()!.OnClick.AddListener(() => presses++);
        return () => presses;
    }
}
