namespace Engine;

/// <summary>A tree of content files, with paths such as <c>models/tree.yaml</c>.</summary>
public interface IContentSource
{
    IEnumerable<string> Paths { get; }

    bool Has(string path);

    Stream Open(string path);
}

/// <summary>One file of a source.</summary>
public sealed record ContentFile(IContentSource Source, string Path)
{
    public Stream Open() => Source.Open(Path);

    public string ReadText()
    {
        using var reader = new StreamReader(Open());
        return reader.ReadToEnd();
    }

    /// <summary>The file of the same name with another ending, if there is one.</summary>
    public ContentFile? Beside(string ending) =>
        System.IO.Path.ChangeExtension(Path, ending) is var path && Source.Has(path) ? this with { Path = path } : null;
}
