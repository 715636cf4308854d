namespace Workbench;

/// <summary>The pilot could not do what it was asked, and so neither could a child.</summary>
public sealed class PilotException(string message) : Exception($"{message} (in {Scenes.Active.Name})");
