/*
 * Turns overlaps between colliders and triggers into enter, stay and exit calls, once per Update.
 * Changed colliders are looked up afresh, visits that they no longer confirm are dropped, and only
 * then are the components told. The list of visits keeps older ones in front of newcomers, and
 * Announce relies on that order to tell enter from stay. The known set holds the same visits as
 * the list, so that a pair found again is not added twice.
 */
namespace Engine;

/// <summary>Knows what lies in which trigger. Only colliders that changed are looked at again.</summary>
sealed class TriggerWatch(ColliderSet colliders)
{
    readonly List<Visit> visits = [], ended = [];
    readonly HashSet<Visit> known = [], confirmed = [];

    public void Update()
    {
        colliders.Refresh();
        int before = visits.Count, kept = 0;
        confirmed.Clear();
        foreach (var collider in colliders.Changed)
            if (collider.IsRunning)
                FindVisits(collider);

        // Newcomers are confirmed as they are found, so the loop drops older visits only. With 5
        // before, 2 new and 1 ended, 6 are kept and the new ones start at 6 - 2 = 4.
        int newcomers = visits.Count - before;
        for (int i = 0; i < visits.Count; i++)
            if (visits[i] is var visit && visit.MayHaveEnded && !confirmed.Contains(visit))
            {
                known.Remove(visit);
                ended.Add(visit);
            }
            else
                visits[kept++] = visit;
        visits.RemoveRange(kept, visits.Count - kept);
        colliders.ForgetChanges();
        Announce(firstNew: kept - newcomers);
    }

    /// <summary>A fast body may pass right through a trigger within one step.</summary>
    static bool FlewThrough(Collider flier, Collider trigger) =>
        flier.Carrier?.Motion is { IsFree: true, Stride: var (from, to) } && from != to
        && trigger.Cast(new Ray(from, to - from), flier.Shape.InnerRadius, Vector3.Distance(from, to), out _);

    static bool Overlap(Collider a, Collider b) =>
        a is MeshCollider { IsTrigger: false } ? a.Overlaps(b.Shape) : b.Overlaps(a.Shape);

    static void Tell(Visit visit, Action<Component, Collider> hook)
    {
        Notices.Send(visit.First, visit.Second, hook);
        Notices.Send(visit.Second, visit.First, hook);
    }

    void FindVisits(Collider collider)
    {
        // Also covers the box where a free body's step began: after a move from x = 0 to 3, a box
        // centred at 3 is joined by one at 3 + 0 - 3 = 0.
        var reach = colliders.BoundsOf(collider);
        if (collider.Carrier?.Motion is { IsFree: true, Stride: var (from, to) })
            reach = reach.Including(Bounds.Around(reach.Centre + from - to, reach.Size));

        foreach (var other in colliders.Within(reach))
            if ((collider.IsTrigger || other.IsTrigger) && collider.Meets(other)
                && (Overlap(collider, other) || (other.IsTrigger && FlewThrough(collider, other))))
            {
                var visit = Visit.Of(collider, other);
                confirmed.Add(visit);
                if (known.Add(visit))
                    visits.Add(visit);
            }
    }

    void Announce(int firstNew)
    {
        foreach (var visit in ended)
            if (visit.First.Exists() && visit.Second.Exists())
                Tell(visit, static (component, other) => component.OnTriggerExit(other));
        ended.Clear();

        for (int i = 0; i < visits.Count; i++)
        {
            // Asked anew for each visit, since a hook called earlier in the loop can stop either
            // collider.
            if (!visits[i].First.IsRunning || !visits[i].Second.IsRunning)
                continue;

            if (i >= firstNew)
                Tell(visits[i], static (component, other) => component.OnTriggerEnter(other));
            else
                Tell(visits[i], static (component, other) => component.OnTriggerStay(other));
        }
    }

    /// <summary>The runs tell a collider that was switched off and on again from one that stayed.</summary>
    readonly record struct Visit(Collider First, Collider Second, int FirstRun, int SecondRun)
    {
        public bool MayHaveEnded => First.ChangedSinceStep || Second.ChangedSinceStep;

        /// <summary>
        /// Ordered by number, so that a pair makes an equal visit whichever of the two was looked
        /// up first.
        /// </summary>
        public static Visit Of(Collider a, Collider b) => a.Number < b.Number ? new(a, b, a.Run, b.Run) : new(b, a, b.Run, a.Run);
    }
}
