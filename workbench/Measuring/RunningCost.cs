/*
 * Steps a playthrough without drawing it, either to time a place and count what it allocates, or
 * to time a world filled with moving objects.
 */
namespace Workbench;

/// <summary>What the game costs without a window.</summary>
static class RunningCost
{
    const int Frames = 500;

    public static (double SimMs, long AllocBytesPerFrame) Of(Playthrough run, string place)
    {
        Arrival.At(run, place);
        run.Wait(Arrival.SecondsToSettle(place));

        // A place that leads on by itself gets few frames, since a long run could carry the
        // measurement into another scene.
        int frames = Arrival.LeadsOn(place) ? 10 : Frames;
        // Counts this thread alone; what other threads allocate is left out.
        long before = GC.GetAllocatedBytesForCurrentThread();
        double simMs = Timing.Milliseconds(() => run.Step(frames)) / frames;
        return (simMs, (GC.GetAllocatedBytesForCurrentThread() - before) / frames);
    }

    /// <summary>The milliseconds of a frame in which so many objects move.</summary>
    public static double OfMovers(WorldSetup setup, int count)
    {
        using var run = new Playthrough(setup);
        for (int i = 0; i < count; i++)
            new SceneObject("Mover").Add<Mover>();
        // These frames go untimed, which keeps start-up work out of the median.
        run.Step(Frames);
        return Timing.Median(Frames, run.Step);
    }

    sealed class Mover : Component
    {
        protected override void OnFrame() => Transform.Position += Transform.Forward * Time.Delta;
    }
}
