namespace Engine;

/// <summary>Carries HTTP requests off the world's thread. Until one is made, nothing here touches the network.</summary>
public sealed class WebTransfers : WorldService
{
    /// <summary>An answer is read in pieces of this size.</summary>
    const int PieceBytes = 1 << 16;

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

    /// <summary>
    /// Writes the answer's body, as it comes, into the stream that <paramref name="sinkFor"/> makes for its declared length.
    /// Never throws: a failure is an error text, which starts with the status code where there is one.
    /// </summary>
    internal async Task<WebAnswer> Fetch(Func<HttpRequestMessage> compose, Func<long?, Stream> sinkFor, Action<float> reportProgress)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(worldEnded.Token);
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token);
        try
        {
            deadline.CancelAfter(Deadline);
            silence.CancelAfter(Patience);
            using var request = compose();
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token);
            await ReadBody(response.Content, sinkFor, silence, reportProgress);
            return new(true, response.IsSuccessStatusCode ? "" : $"{(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested && !worldEnded.IsCancellationRequested)
        {
            return new(false, $"The answer took longer than {Deadline.TotalSeconds:0.#} s");
        }
        catch (OperationCanceledException)
        {
            return new(false, "The server did not answer in time");
        }
        catch (Exception error)
        {
            return new(false, $"The request failed: {error.Message}");
        }
    }

    async Task ReadBody(HttpContent content, Func<long?, Stream> sinkFor, CancellationTokenSource silence, Action<float> reportProgress)
    {
        long? declared = content.Headers.ContentLength;
        if (declared > LargestAnswer)
            throw TooLarge();

        var sink = sinkFor(declared);
        await using var incoming = await content.ReadAsStreamAsync(silence.Token);
        byte[] piece = new byte[PieceBytes];
        long received = 0;
        while (await incoming.ReadAsync(piece, silence.Token) is > 0 and var count)
        {
            silence.CancelAfter(Patience);
            if ((received += count) > LargestAnswer)
                throw TooLarge();
            await sink.WriteAsync(piece.AsMemory(0, count), silence.Token);
            if (declared is { } length)
                reportProgress((float)received / length);
        }
        if (received < declared)
            throw new IOException("the answer was cut short");
    }

    static InvalidDataException TooLarge() => new("the answer is too large");
}

/// <summary><paramref name="BodyRead"/> is false if the answer's body did not come whole.</summary>
sealed record WebAnswer(bool BodyRead, string Error);
