/*
 * Keeps the parameters by name, each as a kind and a float, with 1 and 0 for a switch or trigger,
 * so that conditions can read them alike. Writing goes through Set, which checks name and kind;
 * reading checks neither.
 */
namespace Engine;

// The parameters. They keep their values while the object is switched off.
public sealed partial class Animator : INamedNumbers
{
    [Designer] Dictionary<string, AnimatorParameter> parameters = [];

    public bool HasParameter(string name, ParameterKind kind) =>
        parameters.TryGetValue(name, out var found) && found.Kind == kind;

    public bool GetBool(string name) => GetFloat(name) != 0;

    /// <summary>
    /// An unknown name gives the default parameter, whose value is 0, and so false from GetBool.
    /// </summary>
    public float GetFloat(string name) => parameters.GetValueOrDefault(name).Value;

    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1 : 0);

    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, value);

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1);

    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, 0);

    /// <summary>For designer events, which pass a single value.</summary>
    public void SwitchOn(string name) => SetBool(name, true);

    public void SwitchOff(string name) => SetBool(name, false);

    float INamedNumbers.NumberOf(string name) => GetFloat(name);

    void Set(string name, ParameterKind kind, float value)
    {
        // A wrong name or kind changes nothing but the log, so a caller can neither add a
        // parameter nor change its kind.
        if (HasParameter(name, kind))
            parameters[name] = new(kind, value);
        else
            Log.Warning(Lacks(name, kind));
    }

    string Lacks(string name, ParameterKind kind) => $"{this} has no {kind} parameter '{name}'";

    /// <summary>
    /// Called once a transition is due. It clears the set triggers the condition names, even in an
    /// alternative that did not hold: "Jump or Speed &gt; 1" uses up Jump at any speed. True lets
    /// the transition re-enter the current state.
    /// </summary>
    bool UseUpTriggers(Condition? condition)
    {
        bool used = false;
        foreach (string name in condition?.Names ?? [])
            if (HasParameter(name, ParameterKind.Trigger) && GetBool(name))
            {
                ResetTrigger(name);
                used = true;
            }
        return used;
    }
}
