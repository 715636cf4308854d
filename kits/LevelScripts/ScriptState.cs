/*
 * Holds one state's steps and its ways out, and leaves the timing to LevelScript. That starts Do
 * on entry and the matching On steps for an event, and calls Update in each frame. Once no move or
 * event is pending it asks DueState, and hurries the steps before it takes that way out.
 */
namespace Kits.LevelScripts;

/// <summary>What a script does on entering a state, how it answers events there, and when it moves on.</summary>
sealed class ScriptState : IContentValue<ScriptState>
{
    [Designer] Dictionary<Condition, string> when = [];

    [Designer] public Steps Do { get; private set; } = new();
    [Designer] public Dictionary<string, Steps> On { get; private set; } = [];

    public static ScriptState Read(ContentNode node, ContentReader reader)
    {
        var (state, script) = (new ScriptState(), LevelScript.BeingRead(node, reader));
        reader.Fill(state, node);
        foreach (var condition in state.when.Keys)
            script.Mention(condition, reader);
        // The targets are taken from the node again because a mistake needs the place where it was
        // written.
        foreach (var entry in node["when"]?.Entries ?? [])
            script.CheckCallLater(nameof(LevelScript.GoTo), entry.Value, reader);
        return state;
    }

    public string? DueState(LevelScript script)
    {
        // The first condition that holds wins, even if others hold too.
        foreach (var (condition, target) in when)
            if (condition.Holds(script))
                return target;
        return null;
    }

    public void Update() => WithAllSteps(static steps => steps.Update());

    public void Hurry() => WithAllSteps(static steps => steps.Hurry());

    /// <summary>
    /// Stopping drops steps not yet entered; only Hurry runs them.
    /// </summary>
    public void Leave() => WithAllSteps(static steps => steps.Stop());

    void WithAllSteps(Action<Steps> act)
    {
        act(Do);
        foreach (var steps in On.Values)
            act(steps);
    }
}
