namespace Engine;

/// <summary>Mixes tracks into the properties that one player moves: add this frame's tracks, then apply them.</summary>
sealed class Pose(SceneObject root)
{
    readonly Dictionary<(SceneObject, AnimatedProperty), Channel> channels = [];
    readonly Dictionary<Tracks, Channel?[]> bound = [];

    public void Add(Clip clip, float time, float weight)
    {
        float length = clip.Length;
        float keyTime = clip.Loop && length > 0 ? Maths.Repeat(time, length) : Math.Clamp(time, 0, length);
        Add(clip.Tracks, keyTime, clip.Loop ? time : keyTime, weight);
    }

    public void Add(Tracks tracks, float keyTime, float elapsed, float weight)
    {
        if (!bound.TryGetValue(tracks, out var targets))
            bound[tracks] = targets = Array.ConvertAll(tracks.All, ChannelFor);
        for (int i = 0; i < targets.Length; i++)
            if (targets[i] is { } channel)
                channel.Add(tracks.All[i].ValueAt(keyTime, elapsed, channel.Rest), weight);
    }

    /// <summary>Whatever moved last time and was given nothing since goes back to rest.</summary>
    public void Apply()
    {
        foreach (var channel in channels.Values)
            channel.Apply();
    }

    /// <summary>Lets everything stay as it stands until a track moves it again.</summary>
    public void Hold()
    {
        foreach (var channel in channels.Values)
            channel.IsDriven = false;
    }

    Channel? ChannelFor(Track track)
    {
        if (root.Find(track.Path) is not { } target || !track.Property.Fits(target))
            return null;
        if (!channels.TryGetValue((target, track.Property), out var channel))
            channels[(target, track.Property)] = channel = track.Property.On(target);
        return channel;
    }
}
