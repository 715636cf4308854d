/*
 * Finds names in an animator's content, and in calls made to it, that lead nowhere. Check throws
 * when the states themselves are unusable, but reports the other mistakes and goes on, so one pass
 * can show several. FaultOf returns a message, or null where it knows of no fault.
 */
namespace Engine;

// The mistakes that content can make with an animator.
public sealed partial class Animator : IChecksContent, IChecksCalls
{
    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        // The code below reads into each state, so an empty or null one has to stop the check
        // here.
        if (states.Count == 0 || states.ContainsValue(null!))
            throw node["states"]!.Mistake("an animator needs states; write {} for one that only rests");

        Clip.CheckUse([.. states.Values.SelectMany(state => state.AllClips)], on.Keys, node, reader);
        CheckTransitions(any, node["any"], reader);
        foreach (var (name, written) in node["states"]!.Entries.Select(entry => (entry.Name, entry.Value)))
        {
            // The loop follows the written nodes instead of the dictionary, so that a report can
            // point at the text at fault.
            var state = states[name];
            CheckTransitions(state.To, written["to"], reader);
            if (state.Next is { } next && !HasState(next))
                reader.Report(written["next"]!, $"unknown state '{next}'");
            if (state.Blend is { } blend && !HasParameter(blend, ParameterKind.Float))
                reader.Report(written["blend"]!, Lacks(blend, ParameterKind.Float));
        }
    }

    /// <summary>
    /// An operation not listed, or an argument that is not a string, yields null.
    /// </summary>
    string? IChecksCalls.FaultOf(string operation, object? argument) => (operation, argument) switch
    {
        (nameof(Play), string name) when !HasState(name) => $"{this} has no state '{name}'",
        (nameof(SetTrigger) or nameof(ResetTrigger), string name) when !HasParameter(name, ParameterKind.Trigger) =>
            Lacks(name, ParameterKind.Trigger),
        (nameof(SwitchOn) or nameof(SwitchOff), string name) when !HasParameter(name, ParameterKind.Bool) =>
            Lacks(name, ParameterKind.Bool),
        _ => null,
    };

    void CheckTransitions(Dictionary<string, AnimatorTransition> transitions, ContentNode? written, ContentReader reader)
    {
        foreach (var entry in written?.Entries ?? [])
        {
            if (!HasState(entry.Name))
                reader.Report(entry.Key, $"unknown state '{entry.Name}'");
            // Except also drops repeats, so an unknown name used twice in one condition is
            // reported once.
            foreach (string name in transitions[entry.Name].When?.Names.Except(parameters.Keys) ?? [])
                reader.Report(entry.Value, $"unknown parameter '{name}'");
        }
    }
}
