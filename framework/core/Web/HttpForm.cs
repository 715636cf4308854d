using System.Text;

namespace KorvaneGames;

public enum HttpRestMethods { GET, POST, DELETE, PATCH, PUT }

/// <summary>The fields, attachment and headers of a request. An empty form is a GET, and one with content never is.</summary>
public sealed class HttpForm
{
    readonly OrderedDictionary<Parameter, string> _parameters = [];
    readonly Dictionary<string, string> _headers = [];
    HttpRestMethods _method;
    byte[]? _binaryData;
    string mimeType = "application/json";
    string binaryFileName = "bin";

    public HttpRestMethods Method
    {
        // Headers are added through their map, so the rule is applied on reading too.
        get => _method = allowed(_method);
        set => _method = allowed(value);
    }

    /// <summary>Each parameter with its type tag, in the order added.</summary>
    public IReadOnlyDictionary<Parameter, string> Parameters => _parameters;

    public Dictionary<string, string> Headers => _headers;
    public byte[]? Data => _binaryData;
    public string MimeType { get => mimeType; set => mimeType = value; }
    public string BinaryFileName { get => binaryFileName; set => binaryFileName = value; }

    public void AddParameter(string fieldName, int val) => _parameters.Add(new IntParameter(fieldName, val), "int");

    public void AddParameter(string fieldName, string val) => AddParameter(fieldName, val, Encoding.ASCII);

    public void AddParameter(string fieldName, string val, Encoding encoding) =>
        _parameters.Add(new StringParameter(fieldName, val, encoding), "string");

    public void AddBinaryData(byte[]? data) => _binaryData = data;

    HttpRestMethods allowed(HttpRestMethods wanted) =>
        _parameters.Count == 0 && _headers.Count == 0 && _binaryData is null ? HttpRestMethods.GET
        : wanted == HttpRestMethods.GET ? HttpRestMethods.POST
        : wanted;
}
