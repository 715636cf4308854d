namespace Kits.LevelScripts;

/// <summary>
/// A level's logic as a state machine written in content. It counts every event that it is sent, whatever its state, so a
/// task that was done early is still found done when its turn comes.
/// </summary>
public sealed partial class LevelScript : Component, INamedNumbers
{
    const int MostMovesAtOnce = 1000;

    [Designer(Required = true)] Dictionary<string, ScriptState> states = [];
    [Designer] Dictionary<string, Variable> variables = [];
    [Designer] Dictionary<string, Steps> on = [];

    readonly Queue<string> unanswered = [];
    ScriptState? state;
    bool busy;

    /// <summary>Empty until the script starts, which is after the first frames of everything else in its scene.</summary>
    public string CurrentState { get; private set; } = "";

    /// <summary>Where spoken lines are played.</summary>
    [Designer] internal AudioSource? Speaker { get; private set; }

    internal string? NextState { get; private set; }

    public void Send(string eventName)
    {
        VariableNamed(eventName).Number++;
        unanswered.Enqueue(eventName);
        Settle();
    }

    public void GoTo(string stateName)
    {
        if (states.ContainsKey(stateName))
            NextState = stateName;
        else
            Log.Error(LacksState(stateName));
        Settle();
    }

    /// <summary>A variable's value, or how often an event has been sent.</summary>
    public float NumberOf(string name) => variables.GetValueOrDefault(name)?.Number ?? 0;

    internal Variable VariableNamed(string name) => variables.TryGetValue(name, out var known) ? known : variables[name] = new();

    protected override void OnFrame()
    {
        if (state is null)
            Enter(NextState ?? states.Keys.First());
        else
            Update();
        Settle();
    }

    void Update()
    {
        busy = true;
        state!.Update();
        foreach (var steps in on.Values)
            steps.Update();
        busy = false;
    }

    /// <summary>Answers what is pending, one thing at a time: steps that send an event run on before it is answered.</summary>
    void Settle()
    {
        if (busy || state is null)
            return;

        for (int moves = 0; IsRunning && MoveOnce(); moves++)
            if (moves == MostMovesAtOnce)
            {
                Log.Error($"{this} goes round in circles at '{CurrentState}'");
                Enabled = false;
            }
    }

    bool MoveOnce()
    {
        if (NextState is { } next)
            Enter(next);
        else if (unanswered.TryDequeue(out string? eventName))
            Answer(eventName);
        else if (state!.DueState(this) is { } due)
        {
            busy = true;
            state.Hurry();
            busy = false;
            NextState ??= due;
        }
        else
            return false;
        return true;
    }

    void Answer(string eventName)
    {
        busy = true;
        on.GetValueOrDefault(eventName)?.Start(this, null);
        if (NextState is null)
            state!.On.GetValueOrDefault(eventName)?.Start(this, state);
        busy = false;
    }

    void Enter(string name)
    {
        busy = true;
        state?.Leave();
        (state, CurrentState, NextState) = (states[name], name, null);

        // The log then tells how far a child has come, as the script that plays the real window waits for it.
        Log.Info($"{SceneObject.Name} is at {name}");
        state.Do.Start(this, state);
        busy = false;
    }
}
