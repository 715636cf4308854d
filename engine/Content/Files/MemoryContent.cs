/*
 * Serves files from byte arrays by path; putting a path again replaces its bytes, and opened
 * streams are read-only.
 */
namespace Engine;

/// <summary>Content files held in memory.</summary>
public sealed class MemoryContent : IContentSource
{
    readonly Dictionary<string, byte[]> files = [];

    public IEnumerable<string> Paths => files.Keys;

    public void Put(string path, byte[] bytes) => files[path] = bytes;

    public bool Has(string path) => files.ContainsKey(path);

    public Stream Open(string path) => new MemoryStream(files[path], writable: false);
}
