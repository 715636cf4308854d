namespace Engine;

/// <summary>Carries HTTP requests off the world's thread. Until one is made, nothing here touches the network.</summary>
public sealed class WebTransfers : WorldService
{
    const long LargestAnswer = 256 << 20;

    readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };
    readonly CancellationTokenSource worldEnded = new();

    /// <summary>How long a server may stay silent, in real time.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(30);

    protected internal override void OnWorldEnded()
    {
        worldEnded.Cancel();
        client.Dispose();
    }

    /// <summary>Never throws: a failure is an error text, which starts with the status code where there is one.</summary>
    internal async Task<WebAnswer> Fetch(Func<HttpRequestMessage> compose, Action<float> reportProgress)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(worldEnded.Token);
        try
        {
            silence.CancelAfter(Patience);
            using var request = compose();
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token);
            byte[] bytes = await ReadBody(response.Content, silence, reportProgress);
            return new(bytes, response.IsSuccessStatusCode ? "" : $"{(int)response.StatusCode} {response.ReasonPhrase}");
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
        await using var incoming = await content.ReadAsStreamAsync(silence.Token);
        var body = new MemoryStream();
        byte[] chunk = new byte[1 << 16];
        while (await incoming.ReadAsync(chunk, silence.Token) is > 0 and var count)
        {
            silence.CancelAfter(Patience);
            body.Write(chunk, 0, count);
            if (body.Length > LargestAnswer)
                throw new InvalidDataException("the answer is too large");
            if (content.Headers.ContentLength is { } total)
                reportProgress((float)body.Length / total);
        }
        return body.ToArray();
    }
}

sealed record WebAnswer(byte[] Bytes, string Error);
