namespace Kits.Headset;

/// <summary>While one of these is enabled, the pointer is free and the mouse and keys do not work the headset.</summary>
public sealed class FlatDialog : Component;
