namespace KorvaneGames.Common.ScriptViz;

/// <summary>Names a kind of node in a menu of nodes.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class LabelAttribute(string label) : Attribute
{
    readonly string _label = label;

    public string Label => _label;
}

/// <summary>Keeps a base class out of a menu of nodes.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class HiddenNodeAttribute : Attribute;
