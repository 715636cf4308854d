namespace Engine;

/// <summary>A value with a written form of its own. Copies share it, so it should not change once read.</summary>
public interface IContentValue<TSelf>
{
    /// <summary>Throws <see cref="ContentNode.Mistake"/> for what it cannot read.</summary>
    static abstract TSelf Read(ContentNode node, ContentReader reader);
}
