namespace Kits.Headset;

/// <summary>Marks an object other than a button, toggle or slider that a resting gaze may press.</summary>
public sealed class GazeReceiver : Component;
