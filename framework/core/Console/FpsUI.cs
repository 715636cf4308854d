namespace KorvaneGames.Common;

/// <summary>Shows the frames per second of game time, in green, yellow or red.</summary>
public sealed class FpsUI : Component
{
    static readonly Colour Yellow = new(1, 0.92f, 0);

    [Designer(Required = true)] Text text = null!;
    [Designer] double interval = 1.0 / 3;
    [Designer] string textFormat = "FPS: {0:F1}";
    [Designer] int minHighFps = 45;
    [Designer] int minAverageFps = 29;

    int frames;
    double lastCountTime, currentFps;
    bool enableCount = true;

    protected override void OnFrame()
    {
        // Frames in which time stands still would make the next count absurdly high.
        if (!enableCount || Time.Delta == 0)
            return;

        double elapsed = Time.Now - lastCountTime;
        if (elapsed >= interval)
        {
            currentFps = frames / elapsed;
            text.Value = string.Format(textFormat, currentFps);
            (frames, lastCountTime) = (0, Time.Now);
            text.Colour = currentFps > minHighFps ? Colour.Green : currentFps > minAverageFps ? Yellow : Colour.Red;
        }
        frames++;
    }

    [ConsoleCommand]
    void fps()
    {
        text.Enabled = enableCount = !enableCount;
        if (enableCount)
            (frames, lastCountTime) = (0, Time.Now);
    }
}
