using Kits.Headset;

namespace Workbench;

/// <summary>
/// The views that a child can take in a scene: all round, from the arrival and from all over the floor. A flat screen has a
/// single view.
/// </summary>
public sealed class Viewpoints
{
    const int Spacing = 3, Reach = 60;

    static readonly float[] Pitches = [0, 20];

    readonly List<Vector3> spots;
    readonly Transform? rig;
    readonly Vector3 eyes;

    Viewpoints(Transform? rig, Vector3 eyes, List<Vector3> spots) => (this.rig, this.eyes, this.spots) = (rig, eyes, spots);

    /// <summary>Those of the active scene, its spots in the order of a walk from one to the nearest not yet visited.</summary>
    public static Viewpoints OfScene()
    {
        if (Scenes.Find<TrackedHead>()?.Transform is not { } head)
            return new(null, default, [default]);

        var rig = head.Root;
        return new(rig, rig.ToLocal(head.Position), Walk([rig.Position, .. Floor(rig.Position)]));
    }

    public ViewGrid Grid => rig is null ? ViewGrid.Single : new(spots, Pitches.Length, ViewGrid.Headings);

    public void Take(View view)
    {
        if (rig is null)
            return;

        var turn = Rotations.FromEuler(Pitches[view.Pitch], view.Heading * 360f / ViewGrid.Headings, 0);
        rig.SetPose(spots[view.Spot] + eyes - turn.Rotate(eyes), turn);
    }

    /// <summary>The walkable points nearest to those of a grid; so its rim, from where most is seen, is well covered.</summary>
    static IEnumerable<Vector3> Floor(Vector3 middle)
    {
        List<Vector3> found = [];
        for (int x = -Reach; x <= Reach; x += Spacing)
            for (int z = -Reach; z <= Reach; z += Spacing)
                if (Navigation.NearestPoint(middle + new Vector3(x, 0, z), Spacing * 4, out var point)
                    && !found.Exists(other => Vector3.Distance(other, point) < Spacing * 0.8f))
                    found.Add(point);
        return found;
    }

    /// <summary>Short steps from one spot to the next leave the shadow map where it is more often than not.</summary>
    static List<Vector3> Walk(List<Vector3> spots)
    {
        List<Vector3> walk = [spots[0]];
        spots.RemoveAt(0);
        while (spots.Count > 0)
        {
            var next = spots.MinBy(spot => Vector3.DistanceSquared(spot, walk[^1]));
            walk.Add(next);
            spots.Remove(next);
        }
        return walk;
    }
}
