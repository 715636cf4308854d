namespace Engine;

/// <summary>Plays one clip at a time. A clip that ends leaves its last pose; one that is stopped goes back to rest.</summary>
public sealed class ClipPlayer : PosePlayer, IChecksContent, IChecksCalls
{
    [Designer] Clip? clip;
    [Designer] Clip[] clips = [];
    [Designer] bool playOnStart = true;
    [Designer] bool randomStart;
    [Designer] Dictionary<string, DesignerEvent> on = [];
    [Designer] DesignerEvent onFinished = new();

    ClipState? playing;

    /// <summary>How far the clip moves things from rest: 2 bobs twice as high.</summary>
    [Designer] public float Strength { get; set; } = 1;

    public Clip? DefaultClip => clip ?? clips.FirstOrDefault();

    public bool IsPlaying => playing is not null;

    Clip[] AllClips => clip is null ? clips : [clip, .. clips];

    ClipState[] States => field ??= Array.ConvertAll(AllClips, each => new ClipState(each));

    public ClipState? this[string name]
    {
        get
        {
            foreach (var state in States)
                if (state.Clip.Name == name)
                    return state;
            return null;
        }
    }

    public bool IsPlayingClip(string name) => playing?.Clip.Name == name;

    public void Play()
    {
        if (DefaultClip is not null)
            Start(States[0]);
    }

    /// <summary>Starts a clip from its beginning, unless it is a loop that is playing already.</summary>
    public void Play(string name)
    {
        if (this[name] is { } state)
            Start(state);
        else
            Log.Warning($"{this} has no clip '{name}'");
    }

    public void Stop()
    {
        playing = null;
        Pose.Apply();
    }

    protected internal override void OnEnable()
    {
        if (playOnStart && playing is null)
            Play();
    }

    protected internal override void OnDisable()
    {
        if (!SceneObject.IsActive)
            playing = null;
    }

    internal override void Animate(float seconds)
    {
        if (playing is not { } state)
            return;

        float before = state.Time, step = seconds * state.Speed;
        state.Time += step;
        bool ends = !state.Clip.Loop && (step < 0 ? state.Time <= 0 : state.Time > state.Clip.Length);
        Pose.Add(state.Clip, state.Time, Strength);
        Pose.Apply();
        if (ends)
        {
            playing = null;
            Pose.Hold();
        }

        state.Clip.RaiseEvents(before, state.Time, on);
        if (ends)
            onFinished.Raise();
    }

    void Start(ClipState state)
    {
        if (state == playing && state.Clip.Loop)
            return;

        playing = state;
        state.Time = randomStart ? Dice.Range(0, state.Clip.Length) : Speed * state.Speed < 0 ? state.Clip.Length : 0;
    }

    void IChecksContent.Check(ContentNode node, ContentReader reader) => Clip.CheckUse(AllClips, on.Keys, node, reader);

    string? IChecksCalls.FaultOf(string operation, object? argument) =>
        operation == nameof(Play) && argument is string name && AllClips.All(each => each.Name != name)
            ? $"{this} has no clip '{name}'"
            : null;
}

/// <summary>Where one player is in one of its clips.</summary>
public sealed class ClipState(Clip clip)
{
    public Clip Clip { get; } = clip;

    /// <summary>Seconds since the clip's start; in a loop it keeps growing.</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1;
}
