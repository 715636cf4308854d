/*
 * Sends real mouse and key events to the window with xdotool and checks what the game makes of
 * them. Each test starts in the Sandbox after 2.5 seconds of play. Do runs one command to its end
 * and only then plays 0.7 seconds of frames, so the effect of a command can be checked as soon as
 * it returns. LookAt builds on Do to turn the head towards a point, and what lies ahead is then
 * clicked or dragged. The last test uses a virtual gamepad instead.
 */
using System.Diagnostics;
using Desktop;
using Kits.Headset;
using SDL;
using Workbench;
using Zephlor.Pebblo;

namespace Tests;

/// <summary>The Sandbox in the real window, worked from outside through the display server.</summary>
public sealed class WindowInputTests : IDisposable
{
    readonly DesktopHost host = new();
    readonly ScratchFolder data = new();
    readonly Playthrough run;

    public WindowInputTests()
    {
        run = new Playthrough(host.Equip(Playthrough.SetupOn(data.Path)));
        run.Enter("Sandbox");
        Play(seconds: 2.5f);
    }

    static Transform Head => Camera.Main!.Transform;

    public void Dispose()
    {
        run.Dispose();
        host.Dispose();
        data.Dispose();
    }

    [Fact]
    public void TheMouseLooksPressesDragsAndTeleports()
    {
        int presses = 0;
        Pilot.Find("Pointing/Panel/Wobble").Get<Button>()!.OnClick.AddListener(() => presses++);
        LookAt(Pilot.Find("Pointing/Panel/Wobble").Transform.Position);
        for (int i = 0; i < 10; i++)
            Do("click 1");
        Assert.Equal(10, presses);

        var slider = Pilot.Find("Pointing/Panel/Slider");
        LookAt(slider.Transform.Position);
        Do("mousedown 1");
        // Turning the head with the button down drags the handle; the point is far out on the
        // slider's left, so the value must end at 0.
        LookAt(slider.Transform.ToWorld(new(-290, 0, 0)));
        Do("mouseup 1");
        Assert.Equal(0, slider.Get<Slider>()!.Value);

        LookAt(new(-1, 0, 2));
        // Both clicks come a millisecond apart within one command, so the game gets them with no
        // frame between and must still see two.
        Do("click --repeat 2 --delay 1 1");
        Near.Equal(new(-1, 0, 2), Head.Root.Position, within: 0.2f);

        Do("key d");
        Near.Equal(Vector3.Right, Head.Root.Forward);
    }

    [Fact]
    public void EscapeFreesThePointerForTheQuestionWhetherToQuit()
    {
        Do("key Escape");
        var quit = Pilot.Find("Question/Card/Quit");
        var pixel = quit.GetInParents<Canvas>()!.ScreenPointOf(quit.Transform);

        // Screen points count up from the bottom and xdotool counts down from the top: on a screen
        // 720 high, a Y of 300 becomes 420. The %1 stands for the window that the search found.
        Do($"search --name ^Pebblo$ mousemove --window %1 {(int)pixel.X} {Screen.Height - (int)pixel.Y} click 1");

        Assert.True(run.World.WantsToQuit);
    }

    [Fact]
    public void AQuickClickOnTheFreePointerIsOneClickUnderAWindowManager()
    {
        using var manager = Process.Start(new ProcessStartInfo("openbox") { RedirectStandardError = true })
            ?? throw new InvalidOperationException("The window manager did not start");
        try
        {
            // Gives the window manager time to start and take over the window before it is asked
            // to activate it.
            Play(seconds: 1.5f);
            Do("search --name ^Pebblo$ windowactivate --sync %1");
            Do("key Escape");
            Assert.True(HeadsetRuntime.IsInDialog);

            int clicks = 0;
            Do("search --name ^Pebblo$ mousemove --window %1 40 40");
            // Adding up the frames in which the button went up shows both lost clicks and doubled
            // ones: six clicks must give exactly six.
            for (int i = 0; i < 6; i++)
                clicks += Do("click 1", counting: Key.MouseLeft);
            Assert.Equal(6, clicks);
        }
        finally
        {
            manager.Kill();
        }
    }

    [Fact]
    public void ARestingGazePressesTheButtonThatFadesTheView()
    {
        Do("key g");
        LookAt(Pilot.Find("Pointing/Panel/Fade").Transform.Position);
        // LookAt has already rested the gaze for 0.7 seconds, so this reading relies on the press
        // needing longer than that.
        float before = SkyGreen();

        Play(seconds: 1.3f);
        Assert.InRange(SkyGreen(), 0, before / 2);

        Play(seconds: 1.5f);
        Assert.Equal(before, SkyGreen(), 0.1f);
    }

    [Fact]
    public void AGamepadMayComeAndGoDuringPlay()
    {
        var pad = new VirtualGamepad();
        Play(seconds: 0.3f);

        pad.Push(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX, 1);
        pad.Push(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, 1);
        Play(seconds: 0.5f);
        Assert.InRange(Head.Rotation.ToEuler().Y, 30, 70);
        Assert.True(HeadsetRuntime.IsHeld(HeadsetButton.IndexTrigger));

        pad.Unplug();
        Play(seconds: 0.3f);
        // Read only after 0.3 seconds, when the unplugging has reached the game. The head must
        // then stay exactly still, although the stick was never centred.
        var resting = Head.Rotation;
        Play(seconds: 0.3f);
        Assert.Equal(resting, Head.Rotation);
        Assert.False(HeadsetRuntime.IsHeld(HeadsetButton.IndexTrigger));
    }

    float SkyGreen()
    {
        float green = 0;
        // Unlike the frames in Play, this one is drawn, and the pixel is read in the callback
        // before the picture is shown.
        host.PlayFrame(run.World, 0.01f, beforeShowing: () =>
            green = host.Graphics.ReadScreen().GetPixel(Screen.Width / 2, Screen.Height - 1).G);
        return green;
    }

    void LookAt(Vector3 point)
    {
        var pixels = Pilot.MouseTravelTo(point);
        // The double dash keeps xdotool from taking a negative number for an option. Rounding to
        // whole pixels is one reason why the check below allows half a degree.
        Do($"mousemove_relative -- {MathF.Round(pixels.X)} {MathF.Round(-pixels.Y)}");
        Assert.InRange(Head.Forward.AngleTo(point - Head.Position), 0, 0.5f);
    }

    /// <summary>No frame is played meanwhile, so a click's press and release arrive together.</summary>
    /// <returns>In how many frames the key went up.</returns>
    int Do(string command, Key counting = Key.None)
    {
        using var xdotool = Process.Start("xdotool", command);
        xdotool.WaitForExit();
        // A search that finds no window ends with another code, so the test fails here and not at
        // some later check.
        Assert.Equal(0, xdotool.ExitCode);
        return Play(seconds: 0.7f, counting);
    }

    int Play(float seconds, Key counting = Key.None)
    {
        const float FrameSeconds = 0.1f;
        int ups = 0;
        for (float played = 0; played < seconds; played += FrameSeconds)
        {
            host.PlayFrame(run.World, FrameSeconds, drawn: false);
            ups += Input.WentUp(counting) ? 1 : 0;
            // The pause gives events from the display server real time to arrive between frames.
            Thread.Sleep(10);
        }
        return ups;
    }
}
