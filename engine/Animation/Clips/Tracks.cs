namespace Engine;

/// <summary>The tracks of a clip or a timeline, written as a map from <c>Path/property</c> to keys.</summary>
sealed class Tracks(Track[] all) : IContentValue<Tracks>
{
    public static Tracks None { get; } = new([]);

    public Track[] All { get; } = all;

    public float Length => All.Select(track => track.Length).DefaultIfEmpty().Max();

    public static Tracks Read(ContentNode node, ContentReader reader)
    {
        List<Track> tracks = [];
        foreach (var entry in node.Entries)
            reader.Attempt(entry.Value, () => tracks.Add(new Track(entry, reader)));
        return new([.. tracks]);
    }

    /// <summary>A mistake in the use of a shared clip is reported where it is used.</summary>
    public void CheckTargets(ContentNode user, ContentReader reader)
    {
        foreach (var track in All)
        {
            var target = SceneObject.Find(reader.Owner, track.Path, reader.Roots);
            var place = track.Written.File == user.File ? track.Written : user;
            if (target is null || !track.Property.Fits(target))
                reader.Report(place, $"the track {track.Written} finds nothing to move, seen from {reader.Owner!.Path}");
            else if (target.IsStill && track.Property.MovesTheObject)
                reader.Report(place, $"the track {track.Written} moves {target.Path}, which needs 'still: false'");
        }
    }
}
