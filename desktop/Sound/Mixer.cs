namespace Desktop;

/// <summary>Adds up what is sounding into blocks of stereo frames. The game's thread tells it what; another one mixes.</summary>
public sealed class Mixer : IAudioDevice
{
    /// <summary>That of the game's recordings, so that at their own pitch they pass through unchanged.</summary>
    public const int SampleRate = 32000;

    const float Ceiling = 0.95f, RecoveryPerFrame = 2f / SampleRate;

    readonly Lock gate = new();
    readonly List<Sounding> wanted = [];
    readonly List<Playhead> playheads = [];
    float limit = 1;

    public void Play(ReadOnlySpan<Sounding> sounds)
    {
        lock (gate)
        {
            wanted.Clear();
            wanted.AddRange(sounds);
        }
    }

    public void Mix(Span<Vector2> block)
    {
        int staying;
        lock (gate)
            staying = FollowWanted();

        block.Clear();
        foreach (var playhead in playheads)
            playhead.AddTo(block);
        playheads.RemoveRange(staying, playheads.Count - staying);

        // Many sounds at once turn the whole mix down for a moment, where they would otherwise crackle.
        foreach (ref var frame in block)
        {
            float peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            limit = Math.Min(limit + RecoveryPerFrame, Ceiling / Math.Max(peak, Ceiling));
            frame *= limit;
        }
    }

    /// <summary>Puts a playhead for each wanted sound at the front, releases the rest, and says how many stay.</summary>
    int FollowWanted()
    {
        for (int i = 0; i < wanted.Count; i++)
        {
            int found = i;
            while (found < playheads.Count && playheads[found].Id != wanted[i].Id)
                found++;
            if (found == playheads.Count)
                playheads.Add(new Playhead(wanted[i]));

            (playheads[i], playheads[found]) = (playheads[found], playheads[i]);
            playheads[i].Follow(wanted[i]);
        }

        for (int i = wanted.Count; i < playheads.Count; i++)
            playheads[i].Release();
        return wanted.Count;
    }
}
