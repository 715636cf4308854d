using Desktop;

namespace Workbench;

/// <summary>What a place costs in the window, with the devices and at the quality that the game would have here.</summary>
/// <param name="LoadMs">Reading the scene, switching to it and drawing its first picture.</param>
/// <param name="FrameMs">Of the slowest view.</param>
/// <param name="FilteredFrameMs">The same with the edge filter, which the game adds only while it has time to spare.</param>
/// <param name="PlayFrameMs">The same with the edge filter on or off as play decides there, from frames as long as these.</param>
/// <param name="P99FrameMs">The frame that only one in a hundred of those played there outlasts.</param>
/// <param name="Draws">The most of any frame, with its shadows; likewise the triangles.</param>
sealed record DrawingCost(
    double LoadMs, double FrameMs, double FilteredFrameMs, double PlayFrameMs, double P99FrameMs, int Draws, int Triangles)
{
    const int Shortlisted = 4, FramesAtEach = 7, FramesAtTheSlowest = 41, FramesPlayed = 100;

    /// <summary>Seconds of frames in which play makes up its mind.</summary>
    const float Deciding = 2.5f;

    public static DrawingCost Of(WindowedPlaythrough run, DesktopHost host, string place)
    {
        var graphics = host.Graphics;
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

        var spareTime = new SpareTime();
        for (float seconds = 0; seconds < Deciding;)
            seconds += (float)PlayedFrameMs() / 1000;
        var played = Timing.Sorted(FramesPlayed, () => PlayedFrameMs());
        graphics.HasTimeToSpare = false;
        double playMs = Timing.Percentile(played, 0.5), p99Ms = Timing.Percentile(played, 0.99);
        return new(loadMs, frameMs, filteredMs, playMs, p99Ms, most.Draws, most.Triangles);

        double PlayedFrameMs()
        {
            graphics.HasTimeToSpare = spareTime.IsLeft;
            double ms = Timing.Milliseconds(run.DrawFrame);
            spareTime.Count((float)ms / 1000, host.FrameBudget);
            return ms;
        }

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
