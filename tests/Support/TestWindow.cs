using Desktop;

namespace Tests;

/// <summary>A test's scene in the real window. It needs a display, which <c>scripts/test</c> provides.</summary>
public sealed class TestWindow : IDisposable
{
    public TestWindow()
    {
        World = new TestWorld(devices: Host.Graphics);
        Quality.Level = Quality.Fast;
    }

    public DesktopHost Host { get; } = new();
    public TestWorld World { get; }

    /// <summary>The share of pixels that are plainly different.</summary>
    public static float Difference(Texture a, Texture b)
    {
        int different = 0;
        for (int i = 0; i < a.Pixels.Length; i += 4)
            if (Gap(i) + Gap(i + 1) + Gap(i + 2) > 12)
                different++;
        return (float)different / (a.Width * a.Height);

        int Gap(int i) => Math.Abs(a.Pixels[i] - b.Pixels[i]);
    }

    /// <summary>Plays a frame in which no time passes, and returns what the window shows.</summary>
    public Texture Picture()
    {
        Texture? picture = null;
        Host.PlayFrame(World.World, 0, beforeShowing: () => picture = Host.Graphics.ReadScreen());
        return picture!;
    }

    /// <summary>The colour at which the main camera shows a point.</summary>
    public Colour ColourAt(Vector3 point)
    {
        var pixel = Camera.Main!.WorldToScreen(point);
        return Picture().GetPixel((int)pixel.X, (int)pixel.Y);
    }

    public void Dispose()
    {
        using (Host)
            World.Dispose();
    }
}
