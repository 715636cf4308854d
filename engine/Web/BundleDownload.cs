using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>Fetches a content bundle, or takes that version of it from the cache in the data folder.</summary>
public sealed class BundleDownload : Download
{
    public BundleDownload(string url, int version)
    {
        string name = $"{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)))}-{version}.zip";
        string cachePath = Path.Combine(StoredFiles.Folder, "Bundles", name);
        Begin(
            async transfers => FromCache(cachePath) ?? await FromServer(transfers, url, cachePath),
            files => Bundle = new ContentBundle(files));
    }

    /// <summary>Null until the download is done, and if it has failed.</summary>
    public ContentBundle? Bundle { get; private set; }

    static MemoryContent? FromCache(string path)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read);
            return BundleArchive.Unpack(file);
        }
        catch (Exception error) when (error is InvalidDataException || StoredFiles.IsFileError(error))
        {
            StoredFiles.SetAside(path, error.Message);
            return null;
        }
    }

    /// <summary>The answer goes to the cache as it comes, and is unpacked from there: memory holds only what it unpacks to.</summary>
    async Task<MemoryContent> FromServer(WebTransfers transfers, string url, string cachePath)
    {
        FileStream file;
        try
        {
            file = StoredFiles.Begin(cachePath);
        }
        catch (Exception error) when (StoredFiles.IsFileError(error))
        {
            Log.Warning($"Cannot keep a bundle in the cache: {error.Message}");
            return await InMemory(transfers, url);
        }

        MemoryContent files;
        try
        {
            var (_, fault) = await transfers.Fetch(() => new(HttpMethod.Get, url), _ => file, ReportProgress);
            files = fault == "" ? BundleArchive.Unpack(file) : throw new HttpRequestException(fault);
        }
        catch
        {
            StoredFiles.Abandon(file);
            throw;
        }

        try
        {
            StoredFiles.Finish(file, cachePath);
        }
        catch (Exception error) when (StoredFiles.IsFileError(error))
        {
            Log.Warning($"Cannot keep a bundle in the cache: {error.Message}");
        }
        return files;
    }

    /// <summary>Where the disk takes none of it, memory holds the answer as well as what it unpacks to.</summary>
    async Task<MemoryContent> InMemory(WebTransfers transfers, string url)
    {
        AnswerBuffer? body = null;
        var (_, fault) = await transfers.Fetch(() => new(HttpMethod.Get, url), length => body = new(length), ReportProgress);
        return fault == "" ? BundleArchive.Unpack(new MemoryStream(body!.ToArray(), writable: false))
            : throw new HttpRequestException(fault);
    }
}
