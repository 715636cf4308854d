namespace Engine;

/// <summary>
/// Keeps an answer in memory as it comes: in one array of its declared length, or else in pieces, since a buffer that doubled
/// as it grew would hold up to three times the answer.
/// </summary>
sealed class AnswerBuffer(long? length) : Stream
{
    const int PieceBytes = 1 << 20;

    readonly byte[]? whole = length is { } known ? new byte[known] : null;
    readonly List<byte[]> pieces = [];
    long filled;

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => filled;

    public override long Position
    {
        get => filled;
        set => throw new NotSupportedException();
    }

    /// <summary>Without a declared length, the pieces are joined into a second copy here.</summary>
    public byte[] ToArray()
    {
        if (whole is not null)
            return filled == whole.Length ? whole : whole[..(int)filled];

        byte[] joined = new byte[filled];
        for (int at = 0, next = 0; at < filled; at += PieceBytes)
            pieces[next++].AsSpan(0, (int)Math.Min(PieceBytes, filled - at)).CopyTo(joined.AsSpan(at));
        return joined;
    }

    public override void Write(ReadOnlySpan<byte> bytes)
    {
        if (whole is not null)
        {
            bytes.CopyTo(whole.AsSpan((int)filled));
            filled += bytes.Length;
            return;
        }
        while (bytes.Length > 0)
        {
            int at = (int)(filled % PieceBytes), count = Math.Min(bytes.Length, PieceBytes - at);
            if (at == 0)
                pieces.Add(new byte[PieceBytes]);
            bytes[..count].CopyTo(pieces[^1].AsSpan(at));
            bytes = bytes[count..];
            filled += count;
        }
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> bytes, CancellationToken cancellation = default)
    {
        Write(bytes.Span);
        return ValueTask.CompletedTask;
    }

    public override void Flush()
    {
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
