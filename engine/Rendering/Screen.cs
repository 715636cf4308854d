namespace Engine;

/// <summary>The window's drawing area in pixels, which count from the bottom left. Without a window it is 1280 x 720.</summary>
public static class Screen
{
    public const int UsualWidth = 1280, UsualHeight = 720;

    public static int Width => Graphics.Device?.Width ?? UsualWidth;
    public static int Height => Graphics.Device?.Height ?? UsualHeight;
    public static Vector2 Size => new(Width, Height);

    /// <summary>Dots per inch; 0 when not reported.</summary>
    public static float Dpi => Graphics.Device?.Dpi ?? 0;

    /// <summary>Keeps the screen saver away.</summary>
    public static bool NeverSleeps { get => State.NeverSleeps; set => State.NeverSleeps = value; }

    /// <summary>The most frames a second; 0 or less leaves it to the display.</summary>
    public static int TargetFrameRate { get => State.TargetFrameRate; set => State.TargetFrameRate = value; }

    /// <summary>True while the window stands for a headset's display, and false on flat screens.</summary>
    public static bool IsHeadsetView
    {
        get
        {
            foreach (var view in World.Running<IHeadsetView>())
                if (view.IsShowing)
                    return true;
            return false;
        }
    }

    static ScreenState State => World.Service<ScreenState>();

    sealed class ScreenState : WorldService
    {
        public bool NeverSleeps { get; set; }
        public int TargetFrameRate { get; set; }
    }
}

/// <summary>A component through which the scene is seen as in a headset.</summary>
public interface IHeadsetView
{
    bool IsShowing { get; }
}
