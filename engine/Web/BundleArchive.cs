using System.IO.Compression;

namespace Engine;

/// <summary>Unpacks a zip of content files into memory, trusting nothing in it.</summary>
static class BundleArchive
{
    const long LargestContent = 256 << 20;
    const int MostFiles = 10_000;

    /// <summary>Data only: not even a shader comes in this way.</summary>
    static readonly string[] Endings = [".yaml", ".svg", ".png", ".jpg", ".ogg", ".txt"];

    static readonly uint[] ChecksumSteps =
    [
        .. Enumerable.Range(0, 256).Select(start => Enumerable.Range(0, 8)
            .Aggregate((uint)start, (sum, _) => (sum & 1) == 0 ? sum >> 1 : sum >> 1 ^ 0xEDB88320)),
    ];

    /// <summary>
    /// Reads the files from a zip that can be searched, such as its file. Throws <see cref="InvalidDataException"/> for a bundle
    /// that is refused.
    /// </summary>
    public static MemoryContent Unpack(Stream zip)
    {
        try
        {
            var layout = ZipLayout.Read(zip, MostFiles);
            if (layout.Sum(entry => (double)entry.Unpacked) > LargestContent)
                throw new InvalidDataException("it unpacks to an absurd size");

            zip.Position = 0;
            using var archive = new ZipArchive(zip, ZipArchiveMode.Read, leaveOpen: true);
            if (!archive.Entries.Select(entry => (entry.CompressedLength, entry.Length, entry.Crc32))
                    .SequenceEqual(layout.Select(entry => (entry.Packed, entry.Unpacked, entry.Crc))))
                throw new InvalidDataException("its directory reads in two ways");

            var files = new MemoryContent();
            foreach (var entry in archive.Entries.Where(entry => !entry.FullName.EndsWith('/')))
                files.Put(CheckedPath(entry.FullName), CheckedBytes(entry));
            return files;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or ArgumentException)
        {
            throw new InvalidDataException($"The bundle was refused: {error.Message}");
        }
    }

    static string CheckedPath(string path) =>
        path.AsSpan().ContainsAny('\\', ':') || path.Split('/').Any(name => name is "" or "." or "..")
            ? throw new InvalidDataException($"{path} lies outside it")
            : Endings.Contains(Path.GetExtension(path)) ? path : throw new InvalidDataException($"{path} is not data");

    static byte[] CheckedBytes(ZipArchiveEntry entry)
    {
        byte[] bytes = new byte[entry.Length];
        using (var stream = entry.Open())
            stream.ReadExactly(bytes);

        // The zip reader itself lets damaged bytes through.
        uint checksum = uint.MaxValue;
        foreach (byte next in bytes)
            checksum = ChecksumSteps[(byte)(checksum ^ next)] ^ checksum >> 8;
        return ~checksum == entry.Crc32 ? bytes : throw new InvalidDataException($"{entry.FullName} is damaged");
    }
}
