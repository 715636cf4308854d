namespace Engine;

/// <summary>A component that sizes its own rectangle or places its children.</summary>
public interface IArranges
{
    /// <summary>Called by the canvas before it draws, once the children have their sizes.</summary>
    void Arrange(Vector2 size);
}
