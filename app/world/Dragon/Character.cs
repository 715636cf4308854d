namespace Zephlor.Pebblo;

/// <summary>The base of the creatures that the child commands.</summary>
public class Character : Component;
