namespace Kits.Flock;

/// <summary>Places where birds may rest: this object's children, one bird on each.</summary>
public sealed class LandingSpots : Component
{
    /// <summary>Raised by a scare that finds a bird resting.</summary>
    [Designer] DesignerEvent onScared = new();

    readonly Dictionary<Transform, Bird> guests = [];

    public int RestingBirds => guests.Values.Count(bird => bird.IsResting);

    /// <summary>Startles every bird that rests here, and turns away those about to land.</summary>
    public void ScareAll()
    {
        bool anyResting = RestingBirds > 0;
        foreach (var bird in guests.Values.ToArray())
            bird.TakeOff(frightened: true);
        if (anyResting)
            onScared.Raise();
    }

    internal Transform? Reserve(Bird bird)
    {
        var spots = Transform.Children;
        int first = Dice.Range(0, spots.Count);
        for (int i = 0; i < spots.Count; i++)
            if (spots[(first + i) % spots.Count] is { SceneObject.IsActive: true } spot && guests.TryAdd(spot, bird))
                return spot;
        return null;
    }

    internal void Release(Transform spot) => guests.Remove(spot);
}
