/*
 * Runs an HTTP exchange through WebTransfers and stores its outcome in Bytes and Error, from which
 * Text and Picture derive. The factories pass a function that composes the message; Fetch calls it
 * inside its try block, so a failure there becomes an error text too.
 */
using System.Text;

namespace Engine;

/// <summary>One HTTP request, in flight from its making.</summary>
public sealed class WebRequest : Download
{
    WebRequest(Func<HttpRequestMessage> compose) => Begin(async transfers =>
    {
        // Fetch makes the buffer only once the headers are in, so after an earlier failure it is
        // still null, and bodyRead must be tested first.
        AnswerBuffer? body = null;
        var (bodyRead, error) = await transfers.Fetch(compose, length => body = new(length), ReportProgress);
        return (Bytes: bodyRead ? body!.ToArray() : [], Error: error);
    }, answer => (Bytes, Error) = answer);

    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Null unless the answer is a picture.</summary>
    public Texture? Picture => field ??= Texture.Decode(Bytes);

    public static WebRequest Get(string url) => new(() => new(HttpMethod.Get, url));

    public static WebRequest Post(string url, byte[] body, IReadOnlyDictionary<string, string>? headers = null) =>
        Post(url, new ByteArrayContent(body), headers);

    public static WebRequest Post(string url, WebForm form, IReadOnlyDictionary<string, string>? headers = null) =>
        Post(url, form.Content, headers);

    static WebRequest Post(string url, HttpContent content, IReadOnlyDictionary<string, string>? headers)
    {
        // The message may be composed after this returns, so a copy keeps later changes to the
        // dictionary out.
        var fixedHeaders = headers?.ToArray() ?? [];
        return new(() =>
        {
            var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
            foreach (var (name, value) in fixedHeaders)
                if (value.AsSpan().ContainsAny('\r', '\n'))
                    throw new FormatException($"the header {name} holds a line break");
                else if (!request.Headers.TryAddWithoutValidation(name, value))
                {
                    // The request's own collection refuses content headers such as Content-Type.
                    // The content may already carry one, so the old value goes first.
                    content.Headers.Remove(name);
                    content.Headers.Add(name, value);
                }
            return request;
        });
    }
}
