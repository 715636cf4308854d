namespace Workbench;

/// <summary>What judging every view found, against the search's pick.</summary>
/// <param name="FrameMs">The slowest view of the sweep, timed again beside the pick.</param>
/// <param name="PickedMs">The search's pick, timed in the same way just after.</param>
/// <param name="Rank">Of the pick among all views as the sweep judged them, from 1 for the slowest.</param>
sealed record Sweep(double FrameMs, double PickedMs, int Rank)
{
    public static Sweep Of(ViewGrid grid, View pick, Func<View, double> look, Func<View, double> time)
    {
        var swept = ViewSearch.Sweep(grid, look);
        var slowest = swept.MaxBy(each => each.Ms).View;
        double pickedMs = swept.Single(each => each.View == pick).Ms;
        int rank = 1 + swept.Count(each => each.Ms > pickedMs);
        return new(time(slowest), time(pick), rank);
    }
}
