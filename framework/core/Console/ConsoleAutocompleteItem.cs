/*
 * Shows one command and its parameters as a clickable row, and raises an event that carries the
 * row itself, so one listener can serve many rows. ConsoleUI copies the row, fills it with
 * SetMethodData and subscribes.
 */
using System.Reflection;

namespace KorvaneGames.Common;

/// <summary>One suggested command under the console's command line.</summary>
public sealed class ConsoleAutocompleteItem : Component
{
    [Designer(Required = true)] Text text = null!;

    public ConsoleAutocompleteItemEvent OnClickEvent { get; private set; } = new();
    public string MethodName { get; set; } = "";

    public void SetMethodData(string methodName, ParameterInfo[] parameters)
    {
        MethodName = methodName;
        text.Value = methodName
            + string.Concat(parameters.Select(each => $" <color=gray>{each.Name}({each.ParameterType.Name})</color>"));
    }

    public void OnClick() => OnClickEvent.Raise(this);

    /// <summary>
    /// A new event at each enabling drops the listeners added before it.
    /// </summary>
    protected override void OnEnable() => OnClickEvent = new();
}

public sealed class ConsoleAutocompleteItemEvent : DesignerEvent<ConsoleAutocompleteItem>;
