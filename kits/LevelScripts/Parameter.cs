namespace Kits.LevelScripts;

/// <summary>
/// An action's bool, int, float, asset or scene object: a value, or <c>=name</c> for a variable or an event's count.
/// A variable that holds the wrong kind of thing reads as none.
/// </summary>
public sealed class Parameter<T> : IContentValue<Parameter<T>>
{
    [Designer] T? constant;
    [Designer] string name = "";
    [Designer] LevelScript? script;

    public T? Value => script is null ? constant : ValueOf(script.VariableNamed(name));

    public static implicit operator Parameter<T>(T value) => new() { constant = value };

    public static Parameter<T> Read(ContentNode node, ContentReader reader)
    {
        if (!node.IsText || node.Text is not ['=', .. var name])
            return reader.Read<T>(node);

        var script = LevelScript.BeingRead(node, reader);
        script.Mention(name, node, reader);
        return new() { name = name, script = script };
    }

    static T? ValueOf(Variable variable) =>
        variable.Number is T number ? number
        : (int)variable.Number is T whole ? whole
        : (variable.Number != 0) is T on ? on
        : variable.Thing.OrNull() is T thing ? thing
        : default;
}
