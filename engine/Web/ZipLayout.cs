using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Where the files of a zip lie, read from its directory by hand. The zip reader unpacks files that share their packed bytes,
/// so ten files that point at one could unpack a small archive to ten times the size that it seems to hold.
/// </summary>
static class ZipLayout
{
    const uint EndMark = 0x06054b50, LargeEndMark = 0x06064b50, LargeEndPointerMark = 0x07064b50, FileMark = 0x02014b50,
        LocalFileMark = 0x04034b50;
    const int EndBytes = 22, LargeEndPointerBytes = 20, LargeEndBytes = 56, FileBytes = 46, LocalFileBytes = 30;
    const ushort LargeSizesField = 1;

    /// <summary>A directory for the most files that a bundle may hold, with long names, is a small part of this.</summary>
    const int LargestDirectory = 16 << 20;

    /// <summary>One file as the directory gives it: where its local header starts, and its sizes.</summary>
    public readonly record struct Entry(long Offset, long Packed, long Unpacked, uint Crc);

    /// <summary>
    /// The files in the directory's order. Throws <see cref="InvalidDataException"/> if any two of them overlap, or if one lies
    /// outside the archive.
    /// </summary>
    public static List<Entry> Read(Stream zip, int mostFiles)
    {
        var (count, directoryAt, directoryBytes, directoryEnd) = FindDirectory(zip);
        if (count > (ulong)mostFiles)
            throw new InvalidDataException("it holds too many files");
        if (directoryBytes > LargestDirectory || directoryAt > directoryEnd || directoryBytes > directoryEnd - directoryAt)
            throw new InvalidDataException("its directory lies outside it");

        byte[] directory = ReadAt(zip, (long)directoryAt, (int)directoryBytes);
        var entries = new List<Entry>((int)count);
        for (int at = 0; entries.Count < (int)count;)
        {
            if (directory.Length - at < FileBytes || U32(directory, at) != FileMark)
                throw new InvalidDataException("its directory is damaged");
            int nameBytes = U16(directory, at + 28), extraBytes = U16(directory, at + 30), commentBytes = U16(directory, at + 32);
            if (directory.Length - at - FileBytes < nameBytes + extraBytes + commentBytes)
                throw new InvalidDataException("its directory is damaged");

            ulong packed = U32(directory, at + 20), unpacked = U32(directory, at + 24), offset = U32(directory, at + 42);
            ReadLargeSizes(directory.AsSpan(at + FileBytes + nameBytes, extraBytes), ref unpacked, ref packed, ref offset);
            if (packed > long.MaxValue || unpacked > long.MaxValue || offset > long.MaxValue)
                throw new InvalidDataException("its directory is damaged");
            entries.Add(new((long)offset, (long)packed, (long)unpacked, U32(directory, at + 16)));
            at += FileBytes + nameBytes + extraBytes + commentBytes;
        }
        CheckApart(zip, entries, (long)directoryAt);
        return entries;
    }

    /// <summary>
    /// The end record must close the archive, with no other end mark in its comment, where a reader that searched otherwise
    /// could find a second directory.
    /// </summary>
    static (ulong Count, ulong At, ulong Bytes, ulong End) FindDirectory(Stream zip)
    {
        int tailBytes = (int)Math.Min(zip.Length, EndBytes + ushort.MaxValue);
        long tailAt = zip.Length - tailBytes;
        byte[] tail = ReadAt(zip, tailAt, tailBytes);
        int end = tail.AsSpan().LastIndexOf("PK\x05\x06"u8);
        if (end < 0 || end + EndBytes > tail.Length || end + EndBytes + U16(tail, end + 20) != tail.Length)
            throw new InvalidDataException("it is no zip");

        ulong count = U16(tail, end + 10), bytes = U32(tail, end + 12), at = U32(tail, end + 16);
        if (count != ushort.MaxValue && bytes != uint.MaxValue && at != uint.MaxValue)
            return (count, at, bytes, (ulong)(tailAt + end));

        // A large archive's sizes stand in a record of their own, which a small one points at just before the end.
        long pointerAt = tailAt + end - LargeEndPointerBytes;
        byte[] pointer = pointerAt >= 0 ? ReadAt(zip, pointerAt, LargeEndPointerBytes) : [];
        if (pointer.Length == 0 || U32(pointer, 0) != LargeEndPointerMark || U64(pointer, 8) > (ulong)pointerAt)
            throw new InvalidDataException("its directory is damaged");
        long largeEndAt = (long)U64(pointer, 8);
        byte[] largeEnd = ReadAt(zip, largeEndAt, Math.Min(LargeEndBytes, (int)(pointerAt - largeEndAt)));
        if (largeEnd.Length < LargeEndBytes || U32(largeEnd, 0) != LargeEndMark)
            throw new InvalidDataException("its directory is damaged");
        return (U64(largeEnd, 32), U64(largeEnd, 48), U64(largeEnd, 40), (ulong)largeEndAt);
    }

    /// <summary>Sizes and an offset too large for the directory's own fields follow in this order in a field of its extra data.</summary>
    static void ReadLargeSizes(ReadOnlySpan<byte> extra, ref ulong unpacked, ref ulong packed, ref ulong offset)
    {
        while (extra.Length >= 4)
        {
            int kind = BinaryPrimitives.ReadUInt16LittleEndian(extra), bytes = BinaryPrimitives.ReadUInt16LittleEndian(extra[2..]);
            var field = extra[4..Math.Min(extra.Length, 4 + bytes)];
            extra = extra[Math.Min(extra.Length, 4 + bytes)..];
            if (kind != LargeSizesField)
                continue;
            if (unpacked == uint.MaxValue)
                unpacked = Take(ref field);
            if (packed == uint.MaxValue)
                packed = Take(ref field);
            if (offset == uint.MaxValue)
                offset = Take(ref field);
            return;
        }
    }

    static ulong Take(ref ReadOnlySpan<byte> field)
    {
        ulong value = field.Length >= 8 ? BinaryPrimitives.ReadUInt64LittleEndian(field)
            : throw new InvalidDataException("its directory is damaged");
        field = field[8..];
        return value;
    }

    static void CheckApart(Stream zip, List<Entry> entries, long directoryAt)
    {
        long reached = 0;
        foreach (var entry in entries.OrderBy(entry => entry.Offset))
        {
            if (entry.Offset < reached)
                throw new InvalidDataException("its files overlap");
            if (entry.Offset > directoryAt - LocalFileBytes)
                throw new InvalidDataException("a file lies outside it");
            byte[] header = ReadAt(zip, entry.Offset, LocalFileBytes);
            if (U32(header, 0) != LocalFileMark)
                throw new InvalidDataException("its directory is damaged");
            reached = entry.Offset + LocalFileBytes + U16(header, 26) + U16(header, 28);
            if (entry.Packed > directoryAt - reached)
                throw new InvalidDataException("a file lies outside it");
            reached += entry.Packed;
        }
    }

    static byte[] ReadAt(Stream zip, long at, int count)
    {
        byte[] bytes = new byte[count];
        zip.Position = at;
        zip.ReadExactly(bytes);
        return bytes;
    }

    static ushort U16(byte[] bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at));

    static uint U32(byte[] bytes, int at) => BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at));

    static ulong U64(byte[] bytes, int at) => BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(at));
}
