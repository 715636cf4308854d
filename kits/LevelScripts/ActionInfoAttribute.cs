namespace Kits.LevelScripts;

public enum ActionCategory { General, Character }

/// <summary>Where an action belongs among the others, and a few words on it for designers.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ActionInfoAttribute(ActionCategory category, string tooltip) : Attribute
{
    public ActionCategory Category { get; } = category;
    public string Tooltip { get; } = tooltip;
}
