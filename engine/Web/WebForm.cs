/*
 * Builds a multipart body one field at a time: the public methods wrap a value as HTTP content,
 * and Add labels it and appends it to Content, which WebRequest.Post sends.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Engine;

/// <summary>A multipart form for one request. Its fields travel in the order in which they were added.</summary>
public sealed class WebForm
{
    internal MultipartFormDataContent Content { get; } = [];

    public void AddText(string name, string text, Encoding? encoding = null) =>
        Add(new StringContent(text, encoding ?? Encoding.UTF8), name, null);

    public void AddNumber(string name, int number) => AddText(name, number.ToString());

    public void AddFile(string name, byte[] bytes, string fileName, string mimeType) =>
        Add(new ByteArrayContent(bytes) { Headers = { ContentType = MediaTypeHeaderValue.Parse(mimeType) } }, name, fileName);

    /// <summary>
    /// Escapes what would end the quoted name or its header line early: a"b becomes a%22b between
    /// quotes. A percent sign stays as it is.
    /// </summary>
    static string Quoted(string name) => $"\"{name.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A")}\"";

    void Add(HttpContent field, string name, string? fileName)
    {
        field.Headers.ContentDisposition =
            new("form-data") { Name = Quoted(name), FileName = fileName is null ? null : Quoted(fileName) };
        Content.Add(field);
    }
}
