namespace Engine;

public enum ParameterKind { Float, Bool, Trigger }

/// <summary>A parameter's kind and value, written as <c>true</c>, <c>false</c>, a number or <c>trigger</c>.</summary>
readonly record struct AnimatorParameter(ParameterKind Kind, float Value) : IContentValue<AnimatorParameter>
{
    public static AnimatorParameter Read(ContentNode node, ContentReader reader) => node.Text switch
    {
        "trigger" => new(ParameterKind.Trigger, 0),
        "true" or "false" => new(ParameterKind.Bool, node.Text == "true" ? 1 : 0),
        _ => new(ParameterKind.Float, node.Number()),
    };
}
