namespace Engine;

/// <summary>
/// Marks a field or property that content may set and that copies take over. Content writes its name without a leading
/// underscore, in either case.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DesignerAttribute : Attribute
{
    public bool Required { get; init; }
}

/// <summary>Marks a designer text, or an operation's argument, that must name a scene.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class SceneNameAttribute : Attribute;
