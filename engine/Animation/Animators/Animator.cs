namespace Engine;

/// <summary>
/// Moves between states as its parameters change, cross-fading their clips. It starts in the first state, and again whenever
/// its object comes back on. A state is the current one from the start of the fade into it.
/// </summary>
public sealed partial class Animator : PosePlayer
{
    [Designer(Required = true)] Dictionary<string, AnimatorState> states = [];
    [Designer] Dictionary<string, AnimatorTransition> any = [];
    [Designer] Dictionary<string, DesignerEvent> on = [];
    [Designer] float fade = 0.2f;
    [Designer] bool randomStart;

    // The current state comes last; those before it are fading out.
    readonly List<Playing> playing = [];
    float fadeLeft;

    public AnimatorState CurrentState => playing.Count > 0 ? playing[^1].State : FirstState;

    /// <summary>How many times the current state has played through: 0.5 is half way.</summary>
    public float NormalisedTime => playing.Count > 0 ? playing[^1].Time : 0;

    AnimatorState FirstState => field ??= StateNamed(states.Keys.First());

    List<StateBehaviour> Behaviours => field ??= SceneObject.GetAllInChildren<StateBehaviour>(includeInactive: true)
        .FindAll(each => each.SceneObject.GetInParents<Animator>() == this);

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Jumps to a state without a fade. In the current state, only the time changes.</summary>
    public void Play(string state, float normalisedTime = 0)
    {
        if (!HasState(state))
            Log.Warning($"{this} has no state '{state}'");
        else if (playing.Count > 0 && CurrentState.Name == state)
            playing[^1] = playing[^1] with { Time = normalisedTime };
        else
            Enter(StateNamed(state), 0, normalisedTime);
    }

    protected internal override void OnDisable()
    {
        if (!SceneObject.IsActive)
            playing.Clear();
    }

    internal override void Animate(float seconds)
    {
        if (playing.Count == 0)
            Enter(FirstState, 0, randomStart ? Dice.Value() : 0);
        if (!TakeTransition(any, mayRepeat: false) && !TakeTransition(CurrentState.To, mayRepeat: true)
            && CurrentState.Next is { } next && NormalisedTime >= 1)
            Enter(StateNamed(next), fade);

        var state = CurrentState;
        float before = NormalisedTime;
        Advance(seconds);
        Pose.Apply();
        if (playing.Count > 0 && state == CurrentState && MixOf(state).Leader is { } clip)
            clip.RaiseEvents(before * clip.Length, NormalisedTime * clip.Length, on);
    }

    AnimatorState StateNamed(string name)
    {
        states[name].Name = name;
        return states[name];
    }

    ClipMix MixOf(AnimatorState state) => state.MixAt(state.Blend is null ? 0 : GetFloat(state.Blend));

    void Advance(float seconds)
    {
        float kept = fadeLeft > seconds ? 1 - seconds / fadeLeft : 0;
        fadeLeft -= seconds;
        if (kept == 0 && playing.Count > 1)
            playing.RemoveRange(0, playing.Count - 1);

        float unclaimed = 1;
        for (int i = 0; i < playing.Count; i++)
        {
            var (state, time, weight) = playing[i];
            var mix = MixOf(state);
            time += seconds * state.Speed / mix.Length;
            weight = i == playing.Count - 1 ? unclaimed : weight * kept;
            unclaimed -= weight;
            playing[i] = new(state, time, weight);
            mix.AddTo(Pose, time, weight);
        }
    }

    /// <param name="mayRepeat">Whether a transition to the current state counts without a trigger.</param>
    bool TakeTransition(Dictionary<string, AnimatorTransition> transitions, bool mayRepeat)
    {
        foreach (var (target, transition) in transitions)
            if (transition.IsDue(NormalisedTime, this)
                && (UseUpTriggers(transition.When) || mayRepeat || target != CurrentState.Name))
            {
                Enter(StateNamed(target), transition.Fade ?? fade);
                return true;
            }
        return false;
    }

    void Enter(AnimatorState state, float fadeSeconds, float normalisedTime = 0)
    {
        var left = playing.Count > 0 ? CurrentState : null;
        fadeLeft = fadeSeconds;
        playing.Add(new(state, normalisedTime, 0));
        if (left is not null)
            Announce(left, left.OnExit, static (behaviour, animator) => behaviour.OnStateExit(animator));
        Announce(state, state.OnEnter, static (behaviour, animator) => behaviour.OnStateEnter(animator));
    }

    void Announce(AnimatorState state, DesignerEvent calls, Action<StateBehaviour, Animator> hook)
    {
        calls.Raise();
        foreach (var behaviour in Behaviours)
            if (behaviour.State == state.Name && behaviour.Exists())
                Guarded.Call(behaviour, this, hook);
    }

    readonly record struct Playing(AnimatorState State, float Time, float Weight);
}
