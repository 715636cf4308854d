/// <summary>Marks the state in which a machine starts. A class marked itself wins over one that inherits the mark.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DefaultState : Attribute;
