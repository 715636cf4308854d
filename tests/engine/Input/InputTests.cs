namespace Tests;

public sealed class InputTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ClicksThatFallInOneFrameAreEachSeenWhereTheyHappened()
    {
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
    public void LosingFocusFreesThePointerAndReleasesWhatIsHeld()
    {
        Input.WantsPointerCaptured = true;
        Feed(InputEvent.Press(Key.E), InputEvent.Focus(false));
        world.Step();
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
        Assert.Equal((0, 1), (Input.Axis("Horizontal"), Input.Axis("Vertical")));
    }

    static void Feed(params InputEvent[] events) => Array.ForEach(events, Input.Feed);
}
