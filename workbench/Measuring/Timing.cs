/*
 * Runs an action one or more times against the system's high-resolution clock, and sorts the times
 * so that medians and percentiles can be read by position.
 */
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

    /// <summary>
    /// For an even count this is the upper middle: index 250 of 500. Zero times would throw.
    /// </summary>
    public static double Median(int times, Action action) => Sorted(times, action).ElementAt(times / 2);

    public static List<double> Sorted(int times, Action action) =>
        [.. Enumerable.Range(0, times).Select(_ => Milliseconds(action)).Order()];

    /// <param name="share">From 0 to 1, of a sorted list.</param>
    public static double Percentile(List<double> sorted, double share) =>
        sorted[Math.Min((int)Math.Ceiling(share * sorted.Count) - 1, sorted.Count - 1)];
}
