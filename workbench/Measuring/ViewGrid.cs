namespace Workbench;

/// <summary>One view of a grid: a spot on the floor, a pitch of the head and a heading all round.</summary>
public readonly record struct View(int Spot, int Pitch, int Heading);

/// <summary>Spots, each with a ring of headings at every pitch. The spots are in the order of a walk through them.</summary>
public sealed record ViewGrid(IReadOnlyList<Vector3> Spots, int Pitches, int HeadingsPerRing)
{
    public const int Headings = 12;

    /// <summary>A flat screen's single view.</summary>
    public static readonly ViewGrid Single = new([default], 1, 1);

    public int Count => Spots.Count * Pitches * HeadingsPerRing;

    public IEnumerable<View> All() => Enumerable.Range(0, Spots.Count).SelectMany(From);

    /// <summary>Every pitch and heading from a spot.</summary>
    public IEnumerable<View> From(int spot) =>
        from pitch in Enumerable.Range(0, Pitches)
        from heading in Enumerable.Range(0, HeadingsPerRing)
        select new View(spot, pitch, heading);

    /// <summary>So many spots spread as far apart as they can be, starting from the first; all if there are no more.</summary>
    public IEnumerable<int> Spread(int count)
    {
        List<int> chosen = [0];
        var gaps = Spots.Select(spot => Vector3.Distance(spot, Spots[0])).ToArray();
        while (chosen.Count < Math.Min(count, Spots.Count))
        {
            int farthest = Array.IndexOf(gaps, gaps.Max());
            chosen.Add(farthest);
            for (int spot = 0; spot < Spots.Count; spot++)
                gaps[spot] = Math.Min(gaps[spot], Vector3.Distance(Spots[spot], Spots[farthest]));
        }
        return chosen.Order();
    }

    /// <summary>
    /// The view with those a heading to either side, which share most of what it sees, and the same three from the nearest
    /// spots.
    /// </summary>
    public IEnumerable<View> Around(View view, int nearestSpots)
    {
        var spots = Enumerable.Range(0, Spots.Count)
            .OrderBy(spot => Vector3.DistanceSquared(Spots[spot], Spots[view.Spot])).Take(1 + nearestSpots);
        int[] headings = HeadingsPerRing == 1 ? [0] : [view.Heading, (view.Heading + 1) % HeadingsPerRing,
            (view.Heading + HeadingsPerRing - 1) % HeadingsPerRing];
        return from spot in spots from heading in headings select view with { Spot = spot, Heading = heading };
    }
}
