/*
 * Sends in the constructor, then waits to be polled. One UpdateHelper, shared by the requests and
 * created on demand, calls reportIfDone on its slow tick; the first call that finds the transfer
 * finished unhooks the request and raises OnRequestDone. Because the report comes from a later
 * tick, a caller can subscribe right after construction.
 */
namespace KorvaneGames;

/// <summary>A web request that reports its end once, within about half a second of it.</summary>
public sealed class HttpRequest
{
    static UpdateHelper? _updateHelper;

    readonly string _url;
    readonly byte[]? _postData;
    readonly Dictionary<string, string>? _customHeaders;
    readonly HttpForm? _form;
    readonly WebRequest _www;

    public HttpRequest(string url, byte[]? postData = null, Dictionary<string, string>? customHeaders = null)
        : this(url, postData, customHeaders, null) { }

    public HttpRequest(string url, HttpForm form) : this(url, null, null, form) { }

    HttpRequest(string url, byte[]? postData, Dictionary<string, string>? customHeaders, HttpForm? form)
    {
        (_url, _postData, _customHeaders, _form) = (url, postData, customHeaders, form);
        _www = send();
        if (!_updateHelper.Exists())
        {
            _updateHelper = new SceneObject(nameof(UpdateHelper)).Add<UpdateHelper>();
            // A request may outlast the scene it was made in, and without the helper nothing would
            // report its end.
            _updateHelper.SceneObject.KeepAcrossScenes();
        }
        // This subscription also keeps the request alive while it runs, so the caller need not
        // hold on to it.
        _updateHelper.OnUpdate += reportIfDone;
    }

    public delegate void requestDlg(HttpRequest request);

    /// <summary>Raised for failures too.</summary>
    public event requestDlg? OnRequestDone;

    public bool isDone => _www.IsDone;
    public string ErrorText => _www.Error;

    /// <summary>200 for any success; -1 while running and for a failure without a status.</summary>
    public int StatusCode =>
        !isDone ? -1 : ErrorText == "" ? 200 : int.TryParse(ErrorText.Split(' ')[0], out int code) ? code : -1;

    /// <summary>
    /// Also false while the request runs, since StatusCode is then -1; check isDone before reading
    /// it as a failure. An ErrorText starting with "404 " gives 404.
    /// </summary>
    public bool Success => StatusCode is >= 200 and < 300;
    public string Text => _www.Text;
    public byte[] Data => _www.Bytes;
    public Texture? Image => _www.Picture;

    /// <summary>The request travels as a POST; the field "_method" names the one that the server is to apply.</summary>
    static WebForm compose(HttpForm form)
    {
        var fields = new WebForm();
        if (form.Data is not null)
            fields.AddFile("binary", form.Data, form.BinaryFileName, form.MimeType);
        fields.AddText("_method", form.Method.ToString());
        // HttpForm adds only text and int parameters, so whatever is not text is cast to
        // IntParameter; a third kind needs its own branch here, or the cast throws.
        foreach (var parameter in form.Parameters.Keys)
            if (parameter is StringParameter text)
                fields.AddText(text.FieldName, text.Value, text.Encoding);
            else
                fields.AddNumber(parameter.FieldName, ((IntParameter)parameter).Value);
        return fields;
    }

    /// <summary>
    /// A form with content never reports GET and so is posted. An empty one falls through to the
    /// last line, because a request made from a form has no postData.
    /// </summary>
    WebRequest send() =>
        _form is { Method: not HttpRestMethods.GET } ? WebRequest.Post(_url, compose(_form), _form.Headers)
        : _postData is not null ? WebRequest.Post(_url, _postData, _customHeaders)
        : WebRequest.Get(_url);

    void reportIfDone()
    {
        if (!isDone)
            return;

        // Unhooked before the event, so that a listener that throws is not called again on the
        // next tick.
        _updateHelper!.OnUpdate -= reportIfDone;
        OnRequestDone?.Invoke(this);
    }
}
