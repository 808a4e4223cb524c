/*
 * Runs a small HTTP server over a site folder for trying out promotions. The constructor lists the
 * media, settles the port and starts the listener, then Serve accepts requests in the background
 * and hands each to its own Answer task, which picks a descriptor, the remote settings, a media
 * file or a 404. Version and StallMedia can be changed while it runs and affect later answers.
 * Dispose must be called to end the loop and release stalled downloads.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ScoopShop.PromoServer;

/// <summary>
/// Serves the sample promotion on 127.0.0.1 only: the two descriptors (version 1 or 2), the
/// remote settings, and the sample apps' videos and pictures. "{base}" in a descriptor becomes
/// this server's address. Media names are looked up in the media folder's listing, never joined
/// onto a path, so no request reaches outside it.
/// </summary>
public sealed class SampleServer : IDisposable
{
    public const int DefaultPort = 8765;
    private static readonly string[] Descriptors = { "apps.json", "loading.json" };

    private readonly HttpListener listener = new();
    private readonly string site;
    /// <summary>
    /// Filled only in the constructor and read by concurrent answers afterwards, so a file added to
    /// the folder later gets a 404. Names match case-sensitively.
    /// </summary>
    private readonly Dictionary<string, string> media = new(StringComparer.Ordinal);
    /// <summary>
    /// Cancelled in Dispose; it ends the accept loop and wakes media answers that are hanging on
    /// purpose.
    /// </summary>
    private readonly CancellationTokenSource stopping = new();
    private readonly Task serving;
    private int requests;

    /// <param name="port">0 picks a free port.</param>
    public SampleServer(string siteFolder, int port = DefaultPort, int version = 1)
    {
        site = siteFolder;
        Version = version;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(site, "media")))
            media[Path.GetFileName(file)] = file;
        // Settled before the prefix is built, since the prefix, BaseAddress and the rewritten
        // descriptors all carry the actual number.
        Port = port == 0 ? FreePort() : port;
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        // Comes last because the loop uses the listener, and its answers use the media listing and
        // the port.
        serving = Task.Run(Serve);
    }

    public int Port { get; }
    public string BaseAddress => $"http://127.0.0.1:{Port}";
    /// <summary>Which version of the descriptors is served: 1, or 2 with fewer apps and higher versions.</summary>
    public int Version { get; set; }
    /// <summary>Media answers send half their bytes and then hang, as a connection that dies mid-download.</summary>
    public bool StallMedia { get; set; }
    /// <summary>Paths asked for, in order.</summary>
    public List<string> Requested { get; } = new();
    public int RequestCount => Volatile.Read(ref requests);

    /// <summary>The environment a game needs to use this server.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["SCOOPSHOP_PROMO_DESCRIPTOR"] = BaseAddress + "/apps.json",
        ["SCOOPSHOP_PAGE_DESCRIPTOR"] = BaseAddress + "/loading.json",
        ["SCOOPSHOP_PING_TARGET"] = "127.0.0.1",
        ["SCOOPSHOP_REMOTE_SETTINGS"] = BaseAddress + "/remote-settings.json",
    };

    /// <summary>
    /// Read from disk on each call, so both an edited file and a new Version show in the next
    /// answer: version 2 reads v2/apps.json.
    /// </summary>
    public string Descriptor(string name) =>
        File.ReadAllText(Path.Combine(site, "v" + Version, name)).Replace("{base}", BaseAddress, StringComparison.Ordinal);

    private async Task Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            // The wait takes no cancellation token; stopping the listener is what makes it throw,
            // and that ends the loop quietly.
            try { context = await listener.GetContextAsync().ConfigureAwait(false); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Not awaited, so one stalled download does not hold up the requests after it.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var path = context.Request.Url?.AbsolutePath ?? "/";
        Interlocked.Increment(ref requests);
        // Answers run in parallel and List is not thread-safe, so additions take this lock; code
        // that reads the list while requests arrive needs the same one.
        lock (Requested) Requested.Add(path);
        var response = context.Response;
        try
        {
            if (Array.IndexOf(Descriptors, path.TrimStart('/')) >= 0)
                await Send(response, "application/json", Encoding.UTF8.GetBytes(Descriptor(path.TrimStart('/'))));
            else if (path == "/remote-settings.json")
                await Send(response, "application/json", await File.ReadAllBytesAsync(Path.Combine(site, "remote-settings.json")));
            else if (path.StartsWith("/media/", StringComparison.Ordinal) && media.TryGetValue(path["/media/".Length..], out var file))
                await SendMedia(response, file);
            else
            {
                response.StatusCode = 404;
                response.Close();
            }
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or OperationCanceledException)
        {
            // Reached when the client goes away, a file cannot be read or Dispose cancels a
            // stalled answer; the connection is dropped without a proper end.
            try { response.Abort(); } catch (ObjectDisposedException) { }
        }
    }

    private async Task SendMedia(HttpListenerResponse response, string file)
    {
        var bytes = await File.ReadAllBytesAsync(file);
        var type = file.EndsWith(".mp4", StringComparison.Ordinal) ? "video/mp4" : "image/png";
        if (!StallMedia)
        {
            await Send(response, type, bytes);
            return;
        }
        response.ContentType = type;
        // Announces the full length although only half follows: of 1001 bytes 500 are sent, so the
        // client keeps waiting for 501 more.
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes.AsMemory(0, bytes.Length / 2), stopping.Token);
        // Pushes the half out before the endless wait, so that the client really holds a partial
        // download.
        await response.OutputStream.FlushAsync(stopping.Token);
        await Task.Delay(Timeout.Infinite, stopping.Token);
    }

    private static async Task Send(HttpListenerResponse response, string type, byte[] body)
    {
        response.ContentType = type;
        // Must be set before the first write, which sends the headers.
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body);
        response.Close();
    }

    private static int FreePort()
    {
        // Binding to port 0 makes the system choose a free port; the probe is then stopped so that
        // the listener can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Cancelling first frees stalled answers and marks the loop as finished; stopping the
        // listener then breaks its pending wait. Only the loop is waited for, at most two seconds,
        // not the answers still running.
        stopping.Cancel();
        try { listener.Stop(); listener.Close(); } catch (ObjectDisposedException) { }
        try { serving.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
    }
}
