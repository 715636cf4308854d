using Desktop;

namespace Workbench;

/// <summary>
/// Times frames once all that catches up with a move has caught up. When the eyes have moved far enough, the next shadow map
/// is drawn a share in each frame (for up to some ninety frames) before it takes over; the meshes, stand-ins and pictures
/// that come into view, and the buffers of the edge filter, are copied to the device in the frame that first needs them.
/// A frame counts once the shadow map stood still through it and the device took in nothing new.
/// </summary>
sealed class SettledFrames(WindowedPlaythrough run, GlDevice graphics)
{
    /// <summary>Well beyond the longest catching up seen, which is a shadow map drawn in shares.</summary>
    const int MostFramesToSettle = 300;

    /// <summary>The most draws and, apart, the most triangles of any settled frame.</summary>
    public (int Draws, int Triangles) Most { get; set; }

    /// <summary>The longest wait before a settled frame, in frames.</summary>
    public int MostSettlingFrames { get; private set; }

    /// <summary>How often the wait was given up and an unsettled frame timed.</summary>
    public int GivenUp { get; private set; }

    public double Median(int frames) => Timing.Percentile(Times(frames), 0.5);

    /// <summary>Sorted.</summary>
    public List<double> Times(int frames) => [.. Enumerable.Range(0, frames).Select(_ => Next()).Order()];

    /// <summary>Draws frames until one is settled, and returns how long that one took.</summary>
    public double Next()
    {
        for (int drawn = 0; ; drawn++)
        {
            var shadows = World.Service<SunShadows>();
            var (matrix, catchingUp, resources) = (shadows.Matrix, shadows.NextMatrix is not null, graphics.ResourceCount);
            double ms = Timing.Milliseconds(run.DrawFrame);
            bool settled = !catchingUp && shadows.NextMatrix is null && shadows.Matrix == matrix
                && graphics.ResourceCount <= resources;
            if (!settled && drawn < MostFramesToSettle)
                continue;

            GivenUp += settled ? 0 : 1;
            MostSettlingFrames = Math.Max(MostSettlingFrames, drawn);
            Most = (Math.Max(Most.Draws, run.Cost.Draws), Math.Max(Most.Triangles, run.Cost.Triangles));
            return ms;
        }
    }
}
