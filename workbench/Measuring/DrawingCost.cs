using Desktop;

namespace Workbench;

/// <summary>What a place costs in the window, with the devices and at the quality that the game would have here.</summary>
/// <param name="LoadMs">Reading the scene, switching to it and drawing its first picture.</param>
/// <param name="FrameMs">Of the slowest view, once it has settled.</param>
/// <param name="FilteredFrameMs">The same with the edge filter, which the game adds only while it has time to spare.</param>
/// <param name="PlayFrameMs">The same with the edge filter on or off as play decides there, from frames as long as these.</param>
/// <param name="P99FrameMs">The frame that only one in a hundred of those played there outlasts.</param>
/// <param name="Draws">The most of any settled frame, with its shadows; likewise the triangles.</param>
/// <param name="Views">How many views the grid holds, and how many frames the longest wait for one to settle took.</param>
/// <param name="Swept">With a sweep: the slowest view that it found, timed as <paramref name="FrameMs"/> is.</param>
sealed record DrawingCost(
    double LoadMs, double FrameMs, double FilteredFrameMs, double PlayFrameMs, double P99FrameMs, int Draws, int Triangles,
    int Views, int SettlingFrames, Sweep? Swept)
{
    const int GlanceFrames = 2, SweepFrames = 3, FramesAtEach = 7, FramesAtTheSlowest = 41, FramesPlayed = 100;

    /// <summary>Seconds of frames in which play makes up its mind.</summary>
    const float Deciding = 2.5f;

    public static DrawingCost Of(WindowedPlaythrough run, DesktopHost host, string place, bool sweeps)
    {
        var graphics = host.Graphics;
        var settled = new SettledFrames(run, graphics);
        Arrival.At(run, place);
        double loadMs = run.LastFrameMs + Timing.Milliseconds(run.DrawFrame);
        run.Wait(Arrival.SecondsToSettle(place));

        // Time all but stands still, so that a scene which leads on by itself stays to be measured; what moves still does.
        Time.Scale = 0.01f;
        var viewpoints = Viewpoints.OfScene();
        var grid = viewpoints.Grid;
        // A busy machine only ever adds to a frame, so the quicker of two says more about a view than either.
        var pick = ViewSearch.Heaviest(grid, view => Glance(view), view => Judge(view, FramesAtEach));
        var sweep = sweeps ? Sweep.Of(grid, pick, view => Judge(view, SweepFrames), view => Judge(view, FramesAtTheSlowest))
            : null;

        viewpoints.Take(pick);
        double frameMs = settled.Median(FramesAtTheSlowest);
        graphics.HasTimeToSpare = true;
        double filteredMs = settled.Median(FramesAtEach);
        graphics.HasTimeToSpare = false;

        var spareTime = new SpareTime();
        for (float seconds = 0; seconds < Deciding;)
            seconds += (float)PlayedFrameMs() / 1000;
        var played = Timing.Sorted(FramesPlayed, () => PlayedFrameMs());
        graphics.HasTimeToSpare = false;
        double playMs = Timing.Percentile(played, 0.5), p99Ms = Timing.Percentile(played, 0.99);
        var most = settled.Most;
        return new(loadMs, frameMs, filteredMs, playMs, p99Ms, most.Draws, most.Triangles, grid.Count,
            settled.MostSettlingFrames, sweep);

        double Glance(View view)
        {
            viewpoints.Take(view);
            return settled.Times(GlanceFrames)[0];
        }

        double Judge(View view, int frames)
        {
            viewpoints.Take(view);
            return settled.Median(frames);
        }

        double PlayedFrameMs()
        {
            graphics.HasTimeToSpare = spareTime.IsLeft;
            double ms = Timing.Milliseconds(run.DrawFrame);
            spareTime.Count((float)ms / 1000, host.FrameBudget);
            return ms;
        }
    }
}
