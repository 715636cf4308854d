/*
 * Reads the clock every frame but rewrites the text only when the number of whole minutes differs
 * from the one last shown.
 */
namespace Zephlor.Pebblo.UI;

/// <summary>Shows the device's time of day.</summary>
public sealed class TimeUI : Component
{
    [Designer(Required = true)] Text text = null!;

    long shownMinute;

    protected override void OnFrame()
    {
        var now = DateTime.Now;
        long minute = now.Ticks / TimeSpan.TicksPerMinute;
        if (minute != shownMinute)
            (shownMinute, text.Value) = (minute, now.ToShortTimeString());
    }
}
