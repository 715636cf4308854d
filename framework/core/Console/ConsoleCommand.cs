namespace KorvaneGames.Common;

/// <summary>Makes a method a command of the developer console, under the method's own name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ConsoleCommand : Attribute;
