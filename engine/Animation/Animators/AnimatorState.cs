namespace Engine;

/// <summary>One state of an animator: a clip, a blend of clips by a number, or the rest pose.</summary>
public sealed class AnimatorState
{
    [Designer] Clip? clip;
    [Designer] Dictionary<float, Clip> clips = [];

    public string Name { get; internal set; } = "";
    [Designer] public string Tag { get; private set; } = "";

    [Designer] internal float Speed { get; private set; } = 1;

    /// <summary>The parameter that chooses among the clips.</summary>
    [Designer] internal string? Blend { get; private set; }

    /// <summary>The state that follows once this one has played through.</summary>
    [Designer] internal string? Next { get; private set; }

    [Designer] internal Dictionary<string, AnimatorTransition> To { get; private set; } = [];
    [Designer] internal DesignerEvent OnEnter { get; private set; } = new();
    [Designer] internal DesignerEvent OnExit { get; private set; } = new();

    internal IEnumerable<Clip> AllClips => clip is null ? clips.Values : clips.Values.Append(clip);

    /// <summary>The two clips between which a value lies.</summary>
    internal ClipMix MixAt(float value)
    {
        var (low, high) = (clip, clip);
        float lowAt = float.MinValue, highAt = float.MaxValue;
        foreach (var (at, candidate) in clips)
            if (at <= value && at > lowAt)
                (low, lowAt) = (candidate, at);
            else if (at > value && at < highAt)
                (high, highAt) = (candidate, at);
        return low is null || high is null || low == high
            ? new(low ?? high, null, 0)
            : new(low, high, Maths.InverseLerp(lowAt, highAt, value));
    }
}

/// <summary>Up to two clips that play in step, and the share of the second.</summary>
readonly record struct ClipMix(Clip? First, Clip? Second, float Share)
{
    /// <summary>A still pose counts as a second long.</summary>
    public float Length => Maths.Lerp(First?.Length ?? 0, Second?.Length ?? 0, Share) is > 0 and var length ? length : 1;

    public Clip? Leader => Share > 0.5f ? Second : First;

    public void AddTo(Pose pose, float normalisedTime, float weight)
    {
        if (First is not null)
            pose.Add(First, normalisedTime * First.Length, weight * (1 - Share));
        if (Second is not null)
            pose.Add(Second, normalisedTime * Second.Length, weight * Share);
    }
}
