using Kits.Headset;

namespace Workbench;

/// <summary>The views that a child can take in a scene: all round, from the arrival and from all over the floor.</summary>
static class Viewpoints
{
    const int Headings = 12, Spacing = 3, Reach = 60;

    static readonly float[] Pitches = [0, 20];

    /// <summary>Each action puts the rig there. A flat screen has a single view.</summary>
    public static List<Action> All()
    {
        if (Scenes.Find<TrackedHead>()?.Transform is not { } head)
            return [() => { }];

        var (rig, eyes) = (head.Root, head.Root.ToLocal(head.Position));
        return
        [
            .. from feet in Floor(rig.Position).Prepend(rig.Position)
               from pitch in Pitches
               from heading in Enumerable.Range(0, Headings)
               let turn = Rotations.FromEuler(pitch, heading * 360f / Headings, 0)
               select new Action(() => rig.SetPose(feet + eyes - turn.Rotate(eyes), turn)),
        ];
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
}
