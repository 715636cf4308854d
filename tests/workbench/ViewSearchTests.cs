using Workbench;

namespace Tests;

/// <summary>
/// The bench's search against a sweep of every view, in every place, with what a view draws standing in for its time: a call
/// costs about as much as a thousand triangles. It needs no window.
/// </summary>
public sealed class ViewSearchTests
{
    const int TrianglesPerDraw = 1000;

    [Fact]
    public void TheSearchPicksAViewWithinATwentiethOfTheHeaviestInEveryPlace()
    {
        List<string> places, falling = [];
        int varied = 0;
        using (var world = new TestWorld())
            places = Arrival.Places(world.World);

        foreach (string place in places)
        {
            using var world = new TestWorld();
            Assert.True(Arrival.At(world, place), place);
            var viewpoints = Viewpoints.OfScene();
            var costs = ViewSearch.Sweep(viewpoints.Grid, view => CostOf(viewpoints, view)).ToDictionary();
            var pick = ViewSearch.Heaviest(viewpoints.Grid, view => costs[view], view => costs[view]);
            varied += costs.Values.Max() > costs.Values.Min() ? 1 : 0;
            if (costs[pick] < costs.Values.Max() * 0.95)
                falling.Add($"{place}: {costs[pick]} against {costs.Values.Max()} of {costs.Count} views");
        }
        Assert.True(falling.Count == 0, string.Join('\n', falling));
        Assert.True(varied > places.Count / 2, $"The views differ in only {varied} of {places.Count} places");
    }

    [Fact]
    public void TheSearchGlancesAtFewerViewsThanTheSweep()
    {
        var spots = Enumerable.Range(0, 200).Select(i => new Vector3(i % 20 * 3, 0, i / 20 * 3)).ToList();
        var grid = new ViewGrid(spots, 2, ViewGrid.Headings);
        int judged = 0;
        var heaviest = new View(137, 1, 7);
        var pick = ViewSearch.Heaviest(grid, Cost, Cost);
        Assert.Equal(heaviest, pick);
        Assert.True(judged < grid.Count / 4, $"{judged} of {grid.Count}");

        // Cost falls away with distance from the heaviest view, in space and in heading.
        double Cost(View view)
        {
            judged++;
            int turn = Math.Abs(view.Heading - heaviest.Heading);
            return 100 - Vector3.Distance(spots[view.Spot], spots[heaviest.Spot]) - Math.Min(turn, ViewGrid.Headings - turn) * 5
                - (view.Pitch == heaviest.Pitch ? 0 : 3);
        }
    }

    static double CostOf(Viewpoints viewpoints, View view)
    {
        viewpoints.Take(view);
        var cost = Camera.Main?.Gather().Cost ?? default;
        return cost.Triangles + cost.Draws * TrianglesPerDraw;
    }
}
