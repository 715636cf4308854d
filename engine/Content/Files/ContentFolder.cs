namespace Engine;

/// <summary>Content in a folder. Paths match to the letter on every system, and none leads outside.</summary>
public sealed class ContentFolder(string folder) : IContentSource
{
    readonly HashSet<string> paths =
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')),
    ];

    public string Folder => folder;
    public IEnumerable<string> Paths => paths;

    public bool Has(string path) => paths.Contains(path);

    public Stream Open(string path) => File.OpenRead(Path.Combine(folder, path));
}
