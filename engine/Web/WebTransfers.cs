namespace Engine;

/// <summary>Carries HTTP requests off the world's thread. Until one is made, nothing here touches the network.</summary>
public sealed class WebTransfers : WorldService
{
    /// <summary>An answer of unknown length is read in pieces of this size.</summary>
    const int PieceBytes = 1 << 20;

    readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };
    readonly CancellationTokenSource worldEnded = new();

    /// <summary>How long a server may stay silent, in real time.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a whole request may take, in real time, however steadily its answer trickles in.</summary>
    public TimeSpan Deadline { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>Reading stops here: a larger answer is refused.</summary>
    public int LargestAnswer { get; set; } = 256 << 20;

    protected internal override void OnWorldEnded()
    {
        worldEnded.Cancel();
        client.Dispose();
    }

    /// <summary>Never throws: a failure is an error text, which starts with the status code where there is one.</summary>
    internal async Task<WebAnswer> Fetch(Func<HttpRequestMessage> compose, Action<float> reportProgress)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(worldEnded.Token);
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token);
        try
        {
            deadline.CancelAfter(Deadline);
            silence.CancelAfter(Patience);
            using var request = compose();
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token);
            byte[] bytes = await ReadBody(response.Content, silence, reportProgress);
            return new(bytes, response.IsSuccessStatusCode ? "" : $"{(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested && !worldEnded.IsCancellationRequested)
        {
            return new([], $"The answer took longer than {Deadline.TotalSeconds:0.#} s");
        }
        catch (OperationCanceledException)
        {
            return new([], "The server did not answer in time");
        }
        catch (Exception error)
        {
            return new([], $"The request failed: {error.Message}");
        }
    }

    async Task<byte[]> ReadBody(HttpContent content, CancellationTokenSource silence, Action<float> reportProgress)
    {
        long? declared = content.Headers.ContentLength;
        if (declared > LargestAnswer)
            throw TooLarge();

        await using var incoming = await content.ReadAsStreamAsync(silence.Token);
        if (declared is { } length)
        {
            byte[] body = new byte[length];
            int filled = await Fill(body, incoming, silence, reportProgress);
            return filled == length ? body : throw new IOException("the answer was cut short");
        }

        // In pieces, since a buffer that doubled as it grew would hold up to three times the answer.
        var pieces = new List<byte[]>();
        for (long received = 0; ;)
        {
            byte[] piece = new byte[PieceBytes];
            int filled = await Fill(piece, incoming, silence, _ => { });
            if ((received += filled) > LargestAnswer)
                throw TooLarge();
            pieces.Add(piece);
            if (filled < piece.Length)
                return Joined(pieces, received);
        }
    }

    static byte[] Joined(List<byte[]> pieces, long length)
    {
        byte[] whole = new byte[length];
        for (int at = 0, next = 0; at < length; at += pieces[next++].Length)
            pieces[next].AsSpan(0, (int)Math.Min(PieceBytes, length - at)).CopyTo(whole.AsSpan(at));
        return whole;
    }

    /// <summary>Reads until the buffer is full or the answer ends, and says how far it got.</summary>
    async Task<int> Fill(byte[] buffer, Stream incoming, CancellationTokenSource silence, Action<float> reportProgress)
    {
        int filled = 0;
        while (filled < buffer.Length && await incoming.ReadAsync(buffer.AsMemory(filled), silence.Token) is > 0 and var count)
        {
            silence.CancelAfter(Patience);
            filled += count;
            reportProgress((float)filled / buffer.Length);
        }
        return filled;
    }

    static InvalidDataException TooLarge() => new("the answer is too large");
}

sealed record WebAnswer(byte[] Bytes, string Error);
