using Desktop;
using Kits.Headset;

namespace Workbench;

/// <summary>What a whole frame costs in the window, at the quality that this machine would get.</summary>
static class DrawingCost
{
    /// <summary>The most time, draws and triangles of any view: all round from the arrival and from each marked viewpoint.</summary>
    public static (double FrameMs, int Draws, int Triangles) OfHeaviestView(DesktopHost host, WorldSetup setup, string place)
    {
        using var run = new WindowedPlaythrough(host, setup);
        Quality.Level = Quality.Usual;
        Arrival.At(run, place);
        run.Wait(Arrival.SecondsToSettle(place));

        // Time stands still, so that a scene which leads on by itself stays to be measured.
        (Time.Scale, run.DrawsEveryFrame) = (0, true);
        var measured = Views().Select(takeView =>
        {
            takeView();
            return (TakeView: takeView, Ms: Timing.Median(5, DrawFrame), run.Cost);
        }).ToList();

        measured.MaxBy(view => view.Ms).TakeView();
        return (Timing.Median(40, DrawFrame), measured.Max(view => view.Cost.Draws), measured.Max(view => view.Cost.Triangles));

        void DrawFrame()
        {
            run.Step();
            host.Graphics.Finish();
        }
    }

    static List<Action> Views()
    {
        if (Scenes.Find<TrackedHead>()?.Transform is not { } head)
            return [() => { }];

        var (rig, eyes) = (head.Root, head.Position - head.Root.Position);
        return
        [
            .. from stand in Scenes.FindTagged(ShotVerb.ViewTag).Select(view => view.Transform.Position - eyes).Prepend(rig.Position)
               from eighth in Enumerable.Range(0, 8)
               select new Action(() => rig.SetPose(stand, Rotations.FromEuler(0, eighth * 45, 0))),
        ];
    }
}
