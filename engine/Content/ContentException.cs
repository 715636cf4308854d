namespace Engine;

public sealed record ContentMistake(string File, int Line, string Problem)
{
    public override string ToString() => $"{File}:{Line}: {Problem}";
}

/// <summary>All that is wrong with a piece of content, one mistake a line.</summary>
public sealed class ContentException(params IReadOnlyList<ContentMistake> mistakes) : Exception(string.Join('\n', mistakes))
{
    public IReadOnlyList<ContentMistake> Mistakes { get; } = mistakes;
}
