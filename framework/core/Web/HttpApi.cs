/*
 * Wraps the HttpRequest constructors, which send at once; the caller then subscribes to
 * OnRequestDone on the returned object.
 */
namespace KorvaneGames;

/// <summary>Makes requests that are already in flight.</summary>
public static class HttpApi
{
    public static HttpRequest Request(string url) => new(url);

    public static HttpRequest Request(string url, byte[] postData, Dictionary<string, string>? customHeaders = null) =>
        new(url, postData, customHeaders);

    public static HttpRequest Request(string url, HttpForm form) => new(url, form);
}
