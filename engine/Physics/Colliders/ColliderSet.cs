using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The enabled colliders and their bounds, side by side so that a scan is quick. A collider that moves only leaves a note;
/// it is measured again before the next query. The answer to a query holds until the next one.
/// </summary>
sealed class ColliderSet
{
    const float WakeMargin = 0.05f;

    readonly List<Collider> members = [], stale = [], found = [];
    readonly List<Bounds> bounds = [];
    uint lastId;

    /// <summary>The colliders that came, went or moved since the last physics step.</summary>
    public List<Collider> Changed { get; } = [];

    /// <summary>Where something solid came, went or was moved by hand since the last physics step.</summary>
    public List<Bounds> Disturbed { get; } = [];

    public ReadOnlySpan<Collider> All
    {
        get
        {
            Refresh();
            return CollectionsMarshal.AsSpan(members);
        }
    }

    public void Add(Collider collider)
    {
        collider.Slot = members.Count;
        collider.Id = ++lastId;
        if (collider.Number == 0)
            collider.Number = lastId;
        members.Add(collider);
        bounds.Add(default);
        MarkStale(collider);
    }

    public void Remove(Collider collider)
    {
        int slot = collider.Slot;
        Disturb(collider);
        SetCarrier(collider, null);
        NoteChanged(collider);
        (members[slot], bounds[slot]) = (members[^1], bounds[^1]);
        members[slot].Slot = slot;
        members.RemoveAt(members.Count - 1);
        bounds.RemoveAt(bounds.Count - 1);
    }

    public void MarkStale(Collider collider)
    {
        if (!collider.IsStale)
            stale.Add(collider);
        collider.IsStale = true;
    }

    public Bounds BoundsOf(Collider collider) => bounds[collider.Slot];

    public void Disturb(Collider collider)
    {
        // While time stands still no step empties the list.
        if (Disturbed.Count >= 256)
            Disturbed[^1] = Disturbed[^1].Including(BoundsOf(collider).Grown(WakeMargin));
        else if (BoundsOf(collider) != default)
            Disturbed.Add(BoundsOf(collider).Grown(WakeMargin));
    }

    public ReadOnlySpan<Collider> Within(Bounds box) => Find(new BoxProbe(box));

    public ReadOnlySpan<Collider> Along(in Ray ray, float radius, float length) =>
        Find(new RayProbe(ray.Origin, ray.Direction, new(radius), length));

    public void Refresh()
    {
        foreach (var collider in stale)
        {
            collider.IsStale = false;
            if (collider.IsRunning)
                Measure(collider);
        }
        stale.Clear();
    }

    public void ForgetChanges()
    {
        foreach (var collider in Changed)
            collider.ChangedSinceStep = false;
        Changed.Clear();
    }

    void Measure(Collider collider)
    {
        SetCarrier(collider, collider.Body is { IsRunning: true } body ? body : null);
        bool disturbs = !collider.IsTrigger && collider.Carrier is not { IsKinematic: false };
        if (disturbs)
            Disturb(collider);
        collider.Shape = collider.Measure();
        bounds[collider.Slot] = collider.Shape.Bounds;
        if (disturbs)
            Disturb(collider);
        NoteChanged(collider);
    }

    void SetCarrier(Collider collider, RigidBody? carrier)
    {
        if (carrier == collider.Carrier)
            return;

        collider.Carrier?.Motion?.Release(collider);
        collider.Carrier = carrier;
        collider.Id = ++lastId;
        carrier?.Motion?.Carry(collider);
    }

    void NoteChanged(Collider collider)
    {
        if (!collider.ChangedSinceStep)
            Changed.Add(collider);
        collider.ChangedSinceStep = true;
    }

    ReadOnlySpan<Collider> Find<T>(T probe) where T : struct, IProbe
    {
        Refresh();
        found.Clear();
        var all = CollectionsMarshal.AsSpan(bounds);
        for (int i = 0; i < all.Length; i++)
            if (probe.Touches(all[i]))
                found.Add(members[i]);
        return CollectionsMarshal.AsSpan(found);
    }
}
