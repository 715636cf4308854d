namespace Workbench;

/// <summary>Going round a level for its pickups.</summary>
static class Gathering
{
    /// <summary>Hops up to each thing with a tag, always the nearest next, and clicks on it.</summary>
    public static void TakeAll(Tour tour, string tag)
    {
        var pilot = tour.Pilot;
        while (Scenes.FindTagged(tag).MinBy(each => Vector3.Distance(each.Transform.Position, pilot.Feet)) is { } thing)
        {
            pilot.GoTo(thing, 4);
            tour.Wait(1);
            tour.Picture(tag.ToLowerInvariant());
            pilot.Press(thing);
            tour.WaitUntil(() => !thing.Exists(), 2);
            tour.Listen();
        }
    }
}
