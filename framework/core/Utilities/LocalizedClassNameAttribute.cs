namespace KorvaneGames.GameFramework;

/// <summary>Gives a class the name under which designers know it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LocalizedClassNameAttribute(string? name) : Attribute
{
    public string LocalizedName { get; } = string.IsNullOrEmpty(name) ? "Empty localized class name" : name;
}
