/*
 * Fetches a web address as text or raw bytes and wraps the outcome in an HttpResult. The public
 * methods only pick a cap and a form; Get sends the request, walks the redirects and hands the
 * last response to Read, which collects the body through ReadAtMost and turns it into text with
 * Decode when asked. Calls share one HttpClient and limits fixed at construction, while each call
 * has its own timer. Dispose belongs after the last request has finished.
 */
using System.Buffers;
using System.Net;
using System.Text;
using ScoopShop.Engine.Services;

namespace ScoopShop.Desktop.Services;

/// <summary>
/// GET over http and https with a time-out and a size cap. Redirects are followed here rather
/// than by the handler, so every address on the way is checked to be http or https. Every failure
/// comes back as an error text ("HTTP 404", "timed out", or what went wrong); nothing is thrown.
/// </summary>
public sealed class HttpService : IHttpService, IDisposable
{
    public const long DefaultMaxBytes = 50L * 1024 * 1024;
    public const long DefaultMaxTextBytes = 2L * 1024 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);
    public const int MaxRedirects = 5;

    private readonly HttpClient client;

    public HttpService(TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes, long maxTextBytes = DefaultMaxTextBytes)
        : this(CreateHandler(), timeout, maxBytes, maxTextBytes) { }

    /// <summary>
    /// A handler passed in must leave redirects alone, or Get sees only the final response and
    /// cannot check the addresses between. The client owns the handler and disposes it.
    /// </summary>
    internal HttpService(HttpMessageHandler handler, TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes, long maxTextBytes = DefaultMaxTextBytes)
    {
        // The client's own time-out is off: ours also covers reading the body.
        client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        // A missing, zero or negative limit becomes the default, so the code below can count on
        // positive limits.
        Timeout = timeout is { } t && t > TimeSpan.Zero ? t : DefaultTimeout;
        MaxBytes = maxBytes > 0 ? maxBytes : DefaultMaxBytes;
        MaxTextBytes = maxTextBytes > 0 ? maxTextBytes : DefaultMaxTextBytes;
    }

    public TimeSpan Timeout { get; }
    public long MaxBytes { get; }
    public long MaxTextBytes { get; }

    public Task<HttpResult> GetText(string url) => Get(url, MaxTextBytes, asText: true);

    public Task<HttpResult> GetBytes(string url) => Get(url, MaxBytes, asText: false);

    /// <summary>
    /// A caller can lower the cap but not raise it: with the default of 2 MB, asking for 256 KB
    /// gives 256 KB and asking for 10 MB gives 2 MB.
    /// </summary>
    public Task<HttpResult> GetText(string url, long maxBytes) => Get(url, Math.Min(maxBytes, MaxTextBytes), asText: true);

    public Task<HttpResult> GetBytes(string url, long maxBytes) => Get(url, Math.Min(maxBytes, MaxBytes), asText: false);

    private async Task<HttpResult> Get(string url, long cap, bool asText)
    {
        if (!LinkPolicy.IsWebLink(url)) return HttpResult.Fail("only http and https addresses are allowed");
        // One timer spans every hop and the body, so a chain of slow redirects cannot stretch the
        // time limit.
        using var timer = new CancellationTokenSource(Timeout);
        try
        {
            var address = new Uri(url);
            // hop counts the redirects already followed. With MaxRedirects at 5, up to six
            // requests are sent, and a redirect in the sixth answer ends the call.
            for (int hop = 0; ; hop++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, address);
                // Returning once the headers are in lets Read refuse a body by its declared length
                // before it is downloaded.
                using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
                // A redirect status without a Location header falls through to Read and is
                // reported as, for example, "HTTP 302".
                if (IsRedirect(response.StatusCode) && response.Headers.Location is { } location)
                {
                    if (hop >= MaxRedirects) return HttpResult.Fail($"more than {MaxRedirects} redirects");
                    // A relative Location is resolved against the address of the current hop, not
                    // the one first asked for.
                    var next = location.IsAbsoluteUri ? location : new Uri(address, location);
                    if (!LinkPolicy.IsWebLink(next.OriginalString)) return HttpResult.Fail("redirected to an address that is not http or https");
                    address = next;
                    continue;
                }
                return await Read(response, cap, asText, timer.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) when (timer.IsCancellationRequested)
        {
            return HttpResult.Fail("timed out");
        }
        catch (Exception e)
        {
            return HttpResult.Fail(e.Message);
        }
    }

    private static bool IsRedirect(HttpStatusCode code) => (int)code is 301 or 302 or 303 or 307 or 308;

    private static async Task<HttpResult> Read(HttpResponseMessage response, long cap, bool asText, CancellationToken token)
    {
        if (!response.IsSuccessStatusCode) return HttpResult.Fail($"HTTP {(int)response.StatusCode}");
        // A missing Content-Length is null, which compares as false here, so ReadAtMost has to
        // enforce the cap too. It counts bytes after decompression, which also stops a small
        // compressed body that expands past the cap.
        if (response.Content.Headers.ContentLength > cap) return HttpResult.Fail(HttpResult.TooLarge(cap));

        await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var bytes = await ReadAtMost(body, cap, token).ConfigureAwait(false);
        if (bytes == null) return HttpResult.Fail(HttpResult.TooLarge(cap));
        if (!asText) return new HttpResult(null, Bytes: bytes);
        return new HttpResult(null, Text: Decode(bytes, response.Content.Headers.ContentType?.CharSet));
    }

    /// <summary>The whole body, or null as soon as it goes past the cap.</summary>
    private static async Task<byte[]?> ReadAtMost(Stream body, long cap, CancellationToken token)
    {
        using var into = new MemoryStream();
        var chunk = ArrayPool<byte>.Shared.Rent(81920);
        try
        {
            int n;
            while ((n = await body.ReadAsync(chunk.AsMemory(), token).ConfigureAwait(false)) > 0)
            {
                // Checking before the write keeps the buffer within the cap. With a cap of 100 and
                // 90 bytes held, 10 more are accepted and 11 give null.
                if (into.Length + n > cap) return null;
                into.Write(chunk, 0, n);
            }
            return into.ToArray();
        }
        finally
        {
            // Runs on time-outs and read errors as well; the result is a separate copy, so the
            // chunk can be reused at once.
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    private static string Decode(byte[] bytes, string? charset)
    {
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            // The charset may arrive in quotes, which GetEncoding would not recognise. An unknown
            // name leaves UTF-8 in place.
            try { encoding = Encoding.GetEncoding(charset.Trim('"', ' ')); }
            catch (ArgumentException) { }
        }
        // A byte order mark overrides the header, as browsers do.
        var span = bytes.AsSpan();
        // GetString would keep the mark as a character at the start of the text, so its three
        // bytes, or two for UTF-16, are cut off.
        if (span.StartsWith(Encoding.UTF8.Preamble)) return Encoding.UTF8.GetString(span[3..]);
        if (span.StartsWith(Encoding.Unicode.Preamble)) return Encoding.Unicode.GetString(span[2..]);
        if (span.StartsWith(Encoding.BigEndianUnicode.Preamble)) return Encoding.BigEndianUnicode.GetString(span[2..]);
        return encoding.GetString(span);
    }

    private static SocketsHttpHandler CreateHandler() => new()
    {
        // Followed by Get, which checks each address.
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.All,
        ConnectTimeout = TimeSpan.FromSeconds(10),
    };

    public void Dispose() => client.Dispose();
}
