namespace Zephlor.Pebblo;

/// <summary>Which hand a component follows.</summary>
public enum HandControllerType { Left, Right }
