namespace Kits.Headset;

/// <summary>Marks a thing that answers the pointer only while nothing else that answers lies behind it on the ray.</summary>
public sealed class Decoration : Component;
