namespace Engine;

/// <summary>The fields of a model's part. They depend on its shape, so any that nothing asked for is a mistake.</summary>
sealed class PartFields(ContentNode node, ContentReader reader)
{
    readonly List<string> asked = [];

    public ContentReader Reader => reader;

    public ContentNode? this[string name]
    {
        get
        {
            asked.Add(name);
            return node[name] is { IsEmpty: false } value ? value : null;
        }
    }

    public T Get<T>(string name, T fallback) => this[name] is { } value ? reader.Read<T>(value) : fallback;

    /// <summary>A number within limits.</summary>
    public float Get(string name, float fallback, float least, float most = 10_000)
    {
        if (this[name] is not { } value)
            return fallback;
        float number = value.Number();
        return number >= least && number <= most ? number : throw value.Mistake($"'{name}' goes from {least} to {most}");
    }

    public void RefuseOthers(string what)
    {
        foreach (var entry in node.Entries.Where(entry => !asked.Exists(entry.Is)))
            reader.Report(entry.Key, $"a {what} has no field '{entry.Name}'; it takes {string.Join(", ", asked.Distinct())}");
    }
}
