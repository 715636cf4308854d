using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tests;

/// <summary>
/// A real HTTP server on this machine. It never answers <c>/hang</c>, sends <c>/trickle</c> a byte at a time, <c>/endless</c>
/// without a length and <c>/huge</c> with one that it never sends; any other unknown path is a 404. A file under
/// <c>/unsized/</c> is sent without its length.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();

    public LoopbackServer()
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
        }
        listener.Prefixes.Add(Address);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address { get; }
    public Dictionary<string, byte[]> Files { get; } = [];
    public List<(HttpListenerRequest Request, string Body)> Seen { get; } = [];

    public static byte[] Zip(params (string Path, string Text)[] files)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
            foreach (var (path, text) in files)
            {
                using var entry = zip.CreateEntry(path, CompressionLevel.NoCompression).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        return bytes.ToArray();
    }

    /// <summary>Steps the world slowly enough for real traffic.</summary>
    public static void Await(TestWorld world, Func<bool> condition) => world.WaitUntil(() =>
    {
        Thread.Sleep(2);
        return condition();
    }, withinSeconds: 200);

    public void Dispose() => listener.Abort();

    /// <summary>Each for a minute at most.</summary>
    static async Task Stream(HttpListenerResponse response, string path)
    {
        try
        {
            var body = response.OutputStream;
            response.SendChunked = path != "huge";
            if (path == "huge")
                response.ContentLength64 = 400L << 20;
            for (int step = 0; step < 600; step++)
            {
                await body.WriteAsync(new byte[path == "endless" ? 1 << 16 : 1]);
                await body.FlushAsync();
                await Task.Delay(path == "endless" ? 0 : 100);
            }
            response.Close();
        }
        catch (Exception error) when (error is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client has gone, or the server has stopped.
        }
    }

    async Task Serve()
    {
        while (true)
        {
            var context = await listener.GetContextAsync();
            Seen.Add((context.Request, await new StreamReader(context.Request.InputStream).ReadToEndAsync()));
            string path = context.Request.Url!.AbsolutePath[1..];
            if (path == "hang")
                continue;
            if (path is "trickle" or "endless" or "huge")
            {
                _ = Task.Run(() => Stream(context.Response, path));
                continue;
            }
            bool unsized = path.StartsWith("unsized/", StringComparison.Ordinal);
            path = unsized ? path["unsized/".Length..] : path;
            context.Response.StatusCode = Files.ContainsKey(path) ? 201 : 404;
            context.Response.SendChunked = unsized;
            context.Response.Close(Files.GetValueOrDefault(path, []), willBlock: true);
        }
    }
}
