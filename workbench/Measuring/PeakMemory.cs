using System.Diagnostics;

namespace Workbench;

/// <summary>The most memory that the program has held at once, since it began or since the peak was last forgotten.</summary>
static class PeakMemory
{
    public static long Megabytes => Process.GetCurrentProcess().PeakWorkingSet64 >> 20;

    /// <summary>From here on the peak is that of what follows.</summary>
    public static void Forget() => File.WriteAllText("/proc/self/clear_refs", "5");
}
