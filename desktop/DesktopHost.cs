using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The window and the devices that go with it, and the loop that plays a world on them.</summary>
public sealed class DesktopHost : IDisposable
{
    readonly SpareTime spareTime = new();
    readonly Housekeeping housekeeping;
    WindowInput? input;
    SoundCard? soundCard;
    volatile bool terminated;

    public DesktopHost()
    {
        WarmUp.Begin();
        Window = new Window("Pebblo");
        Graphics = new GlDevice(Window);
        housekeeping = new(Graphics);
    }

    public Window Window { get; }
    public GlDevice Graphics { get; }

    /// <summary>Seconds between two pictures, at the rate that the game asks for or else at the display's.</summary>
    public float FrameBudget => 1f / (Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate : Window.RefreshRate);

    /// <summary>Adds all that a player needs to a setup, and from now on passes the window's input to the world.</summary>
    public unsafe WorldSetup Equip(WorldSetup setup)
    {
        input ??= new WindowInput(Window.Handle);
        soundCard ??= new SoundCard();
        object[] services = [new Browser(), new ScreenKeyboard(Window.Handle), new FileDialog(Window.Handle)];
        return setup with { Devices = [.. setup.Devices, Graphics, soundCard, .. services] };
    }

    /// <summary>Plays in real time until the window is closed, the game quits or the process is asked to end.</summary>
    public void Run(World world)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
        Window.WaitForDisplay(!Graphics.IsSoftware);
        for (long previous = Stopwatch.GetTimestamp(); !terminated && !Window.WasClosed && !world.WantsToQuit;)
        {
            long start = Stopwatch.GetTimestamp();
            PlayFrame(world, (float)Stopwatch.GetElapsedTime(previous, start).TotalSeconds, drawn: !Window.IsMinimised);
            spareTime.Count((float)Stopwatch.GetElapsedTime(start).TotalSeconds, FrameBudget);
            Graphics.HasTimeToSpare = spareTime.IsLeft || !Graphics.IsSoftware;
            Window.KeepAwake(Screen.NeverSleeps);
            Rest(start);
            previous = start;
        }
    }

    /// <param name="beforeShowing">Called while the finished picture can still be read.</param>
    public void PlayFrame(World world, float seconds, bool drawn = true, Action? beforeShowing = null)
    {
        Window.ReadEvents(input);
        Graphics.BeginFrame(drawn);
        world.Step(seconds);
        input?.FollowRequests();
        beforeShowing?.Invoke();
        if (drawn)
            Window.Present();
        housekeeping.AfterFrame();
    }

    /// <summary>A world that has ended leaves all it held to be collected; this gives it back before the next one begins.</summary>
    public void AfterWorld() => housekeeping.GiveBack();

    public void Dispose()
    {
        soundCard?.Dispose();
        input?.Dispose();
        Window.Dispose();
    }

    void End(PosixSignalContext signal) => terminated = signal.Cancel = true;

    /// <summary>Sleeps out a frame that neither the drawing nor the display has held up.</summary>
    void Rest(long frameStart)
    {
        int spare = (int)(FrameBudget * 1000.0 - Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        if (spare > 1)
            Thread.Sleep(spare);
    }
}
