namespace Engine;

/// <summary>A component whose children are seen, and answer the pointer, only inside its rectangle.</summary>
public interface IClips;
