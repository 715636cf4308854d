using System.Diagnostics;

namespace Workbench;

/// <summary>A stopwatch for actions.</summary>
static class Timing
{
    public static double Milliseconds(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(int times, Action action) =>
        Enumerable.Range(0, times).Select(_ => Milliseconds(action)).Order().ElementAt(times / 2);
}
