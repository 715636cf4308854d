namespace Kits.LevelScripts;

// The mistakes that content can make with a script.
public sealed partial class LevelScript : IChecksContent, IChecksCalls
{
    readonly HashSet<string> mentioned = [];

    /// <summary>The script whose content is being read.</summary>
    internal static LevelScript BeingRead(ContentNode node, ContentReader reader) =>
        reader.Owner?.Get<LevelScript>() ?? throw node.Mistake("this belongs in a LevelScript");

    /// <summary>Notes that a name is asked about, which must be a variable or, in capitals, an event.</summary>
    internal void Mention(string name, ContentNode node, ContentReader reader)
    {
        mentioned.Add(name);
        reader.CheckLater(node, () =>
        {
            if (!variables.ContainsKey(name) && name.Any(char.IsLower))
                throw node.Mistake($"unknown variable '{name}'");
        });
    }

    internal void Mention(Condition condition, ContentReader reader)
    {
        foreach (string name in condition.Names)
            Mention(name, condition.Written, reader);
    }

    /// <summary>Checks a step that does what one of the script's operations does.</summary>
    internal void CheckCallLater(string operation, ContentNode argument, ContentReader reader) =>
        reader.CheckLater(argument, () =>
        {
            if (((IChecksCalls)this).FaultOf(operation, argument.Text) is { } fault)
                throw argument.Mistake(fault);
        });

    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        if (states.Count == 0)
            reader.Report(node, "a script needs a state");
        if (Get<LevelScript>() != this)
            reader.Report(node, "each script needs an object of its own");
    }

    string? IChecksCalls.FaultOf(string operation, object? argument) => (operation, argument) switch
    {
        (nameof(Send), string name) when !Hears(name) => $"nothing in {this} hears the event '{name}'",
        (nameof(GoTo), string name) when !states.ContainsKey(name) => LacksState(name),
        _ => null,
    };

    bool Hears(string name) =>
        mentioned.Contains(name) || on.ContainsKey(name) || states.Values.Any(each => each.On.ContainsKey(name));

    string LacksState(string name) => $"{this} has no state '{name}'";
}
