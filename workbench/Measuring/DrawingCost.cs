using Desktop;

namespace Workbench;

/// <summary>What a place costs in the window, with the devices and at the quality that the game would have here.</summary>
/// <param name="LoadMs">Reading the scene, switching to it and drawing its first picture.</param>
/// <param name="FrameMs">Of the slowest view.</param>
/// <param name="FilteredFrameMs">The same with the edge filter, which the game adds only while it has time to spare.</param>
/// <param name="Draws">The most of any frame, with its shadows; likewise the triangles.</param>
sealed record DrawingCost(double LoadMs, double FrameMs, double FilteredFrameMs, int Draws, int Triangles)
{
    const int Shortlisted = 4, FramesAtEach = 7, FramesAtTheSlowest = 41;

    public static DrawingCost Of(WindowedPlaythrough run, GlDevice graphics, string place)
    {
        var most = (Draws: 0, Triangles: 0);
        Arrival.At(run, place);
        double loadMs = run.LastFrameMs + MedianOf(1);
        run.Wait(Arrival.SecondsToSettle(place));

        // Time all but stands still, so that a scene which leads on by itself stays to be measured; what moves still does.
        Time.Scale = 0.01f;
        var shortlist = Shortlist(Viewpoints.All());

        // The search has left the shadows of all that it passed to be drawn at once, as no play would.
        MedianOf(FramesAtEach);
        most = default;
        shortlist.MaxBy(takeView =>
        {
            takeView();
            return MedianOf(FramesAtEach);
        })!();
        double frameMs = MedianOf(FramesAtTheSlowest);
        graphics.HasTimeToSpare = true;
        double filteredMs = MedianOf(FramesAtEach);
        graphics.HasTimeToSpare = false;
        return new(loadMs, frameMs, filteredMs, most.Draws, most.Triangles);

        double MedianOf(int frames) => Timing.Median(frames, () =>
        {
            run.DrawFrame();
            most = (Math.Max(most.Draws, run.Cost.Draws), Math.Max(most.Triangles, run.Cost.Triangles));
        });
    }

    /// <summary>Those with the most triangles and draws, and a sample of the others, which may fill more pixels.</summary>
    static List<Action> Shortlist(List<Action> views)
    {
        var counted = views.ConvertAll(takeView =>
        {
            takeView();
            return (View: takeView, Cost: Camera.Main?.Gather().Cost ?? default);
        });
        var heaviest = counted.OrderByDescending(each => each.Cost.Triangles).Take(Shortlisted)
            .Union(counted.OrderByDescending(each => each.Cost.Draws).Take(Shortlisted));
        return [.. heaviest.Select(each => each.View).Union(new Random(1).GetItems(views.ToArray(), Shortlisted * 2))];
    }
}
