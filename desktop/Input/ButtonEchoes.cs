namespace Desktop;

/// <summary>
/// The X server tells the window of each mouse button going down or up twice: once as the mouse's own, and once as the
/// pointer's that the mouse moves. Mostly both copies of a press come before the release, and the second press is taken for
/// the button being held. But a window manager that looks at each click first, to raise the window it lands on, holds the
/// pointer's copies back until the mouse's release has gone by, so that one quick click arrives as two. Both copies of one
/// change carry the same server time, which no later change of that button shares.
/// </summary>
public sealed class ButtonEchoes
{
    readonly Dictionary<(int Button, bool Down), ulong> lastTimes = [];

    /// <param name="serverTime">In the server's milliseconds.</param>
    public bool IsEcho(int button, bool down, ulong serverTime)
    {
        bool isEcho = lastTimes.TryGetValue((button, down), out ulong last) && last == serverTime;
        lastTimes[(button, down)] = serverTime;
        return isEcho;
    }
}
