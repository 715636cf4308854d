using System.Globalization;

namespace Engine;

/// <summary>A text, a list or a map of a content file, which knows where it was written.</summary>
public sealed class ContentNode
{
    readonly object? value;

    /// <param name="value">A string, a list of nodes, a list of entries, or null where nothing was written.</param>
    internal ContentNode(string file, int line, object? value) => (File, Line, this.value) = (file, line, value);

    public string File { get; }
    public int Line { get; }

    public bool IsEmpty => value is null;
    public bool IsText => value is string;
    public bool IsList => value is IReadOnlyList<ContentNode>;
    public bool IsMap => value is IReadOnlyList<ContentEntry>;

    public string Text => value as string ?? throw Mistake("expected a single value");

    public IReadOnlyList<ContentNode> Items =>
        IsEmpty ? [] : value as IReadOnlyList<ContentNode> ?? throw Mistake("expected a list");

    public IReadOnlyList<ContentEntry> Entries =>
        IsEmpty ? [] : value as IReadOnlyList<ContentEntry> ?? throw Mistake("expected names with values");

    /// <summary>The value under a name, if this is a map that has it.</summary>
    public ContentNode? this[string name] => (IsMap ? Entries : []).FirstOrDefault(entry => entry.Is(name))?.Value;

    /// <summary>Refuses commas, or a list without its brackets would pass for one large number.</summary>
    public float Number() =>
        IsText && float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && !float.IsNaN(number)
            ? number
            : throw Mistake($"{this} is not a number");

    public float[] Numbers(int count) =>
        IsList && Items.Count == count ? [.. Items.Select(item => item.Number())] : throw Mistake($"expected {count} numbers");

    /// <summary>Splits the forms <c>Name</c> and <c>Name: {fields}</c>.</summary>
    public ContentEntry AsTyped() =>
        IsText ? new(this, With(null))
        : IsMap && Entries is [var only] ? only
        : throw Mistake("expected a type's name with its fields below it");

    public ContentException Mistake(string problem) => new(new ContentMistake(File, Line, problem));

    public override string ToString() => IsText ? $"'{Text}'" : IsList ? "a list" : IsMap ? "a map" : "nothing";

    internal ContentNode With(object? other) => new(File, Line, other);
}

public sealed record ContentEntry(ContentNode Key, ContentNode Value)
{
    public string Name => Key.Text;

    public bool Is(string name) => Name.Equals(name, StringComparison.OrdinalIgnoreCase);
}
