namespace Engine;

/// <summary>Words in a clip, with the second at which they start and the scene of the tale, counted from 1.</summary>
public sealed record Sentence(float Start, int Scene, string Text)
{
    internal static Sentence[] ReadBeside(ContentFile recording)
    {
        if (recording.Beside(".cues") is { } cues)
            return [.. Lines(cues).Select(line => FromCue(line.Split('\t')))];

        return recording.Beside(".txt") is { } text ? [new Sentence(0, 1, string.Join(' ', Lines(text)))] : [];
    }

    static Sentence FromCue(string[] columns) => new(float.Parse(columns[0]), int.Parse(columns[1]), columns[2]);

    static IEnumerable<string> Lines(ContentFile file) =>
        file.ReadText().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#'));
}
